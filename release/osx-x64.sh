#!/usr/bin/env bash
# The osx-x64 release, packed: see package.sh.
exec "$(dirname "$0")/package.sh" osx-x64
