#!/usr/bin/env bash
# The win-x64 release, packed: see package.sh.
exec "$(dirname "$0")/package.sh" win-x64
