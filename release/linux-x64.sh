#!/usr/bin/env bash
# The linux-x64 release, packed: see package.sh.
exec "$(dirname "$0")/package.sh" linux-x64
