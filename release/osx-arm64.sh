#!/usr/bin/env bash
# The osx-arm64 release, packed: see package.sh (build properties such as -p:BrumvaleHomepage=URL pass on).
exec "$(dirname "$0")/package.sh" osx-arm64 "$@"
