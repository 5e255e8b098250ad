#!/usr/bin/env bash
# The osx-arm64 release, packed: see package.sh.
exec "$(dirname "$0")/package.sh" osx-arm64
