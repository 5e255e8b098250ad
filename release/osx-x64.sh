#!/usr/bin/env bash
# The osx-x64 release, packed: see package.sh (build properties such as -p:BrumvaleHomepage=URL pass on).
exec "$(dirname "$0")/package.sh" osx-x64 "$@"
