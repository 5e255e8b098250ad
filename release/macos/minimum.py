#!/usr/bin/env python3
"""Prints the oldest macOS that every given Mach-O file runs on: the highest minimum their load commands
(LC_BUILD_VERSION, or the older LC_VERSION_MIN_MACOSX) state, as MAJOR.MINOR, and never below FLOOR (what a
part needs that its files do not say).

usage: release/macos/minimum.py FLOOR FILE..."""
import struct
import sys

MAGIC_64 = 0xfeedfacf
LC_VERSION_MIN_MACOSX = 0x24
LC_BUILD_VERSION = 0x32
PLATFORM_MACOS = 1


def minimum(path):
    data = open(path, 'rb').read()
    magic, _, _, _, count, _, _, _ = struct.unpack_from('<IiiIIIII', data, 0)
    if magic != MAGIC_64:
        sys.exit(f'minimum: {path} is not a 64-bit Mach-O file')
    at, found = 32, []
    for _ in range(count):
        command, size = struct.unpack_from('<II', data, at)
        if command == LC_BUILD_VERSION and struct.unpack_from('<I', data, at + 8)[0] == PLATFORM_MACOS:
            found.append(struct.unpack_from('<I', data, at + 12)[0])
        elif command == LC_VERSION_MIN_MACOSX:
            found.append(struct.unpack_from('<I', data, at + 8)[0])
        at += size
    if not found:
        sys.exit(f'minimum: {path} states no macOS it needs')
    return max(found)


def main(floor, paths):
    major, minor = (int(n) for n in floor.split('.'))
    lowest = max([(major << 16) | (minor << 8)] + [minimum(p) for p in paths])
    print(f'{lowest >> 16}.{(lowest >> 8) & 0xff}')


if __name__ == '__main__':
    if len(sys.argv) < 3:
        sys.exit(__doc__)
    main(sys.argv[1], sys.argv[2:])
