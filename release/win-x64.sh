#!/usr/bin/env bash
# The win-x64 release, packed: see package.sh (build properties such as -p:BrumvaleHomepage=URL pass on).
exec "$(dirname "$0")/package.sh" win-x64 "$@"
