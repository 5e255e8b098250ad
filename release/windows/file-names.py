#!/usr/bin/env python3
"""The compiler writes the version information of the game's assembly, Brumvale.dll, and the program file
copies it: this puts Brumvale.exe, the file's real name, where its version resource names the file. Only the
program's own resource section is touched, in place (the names have the same length).

usage: release/windows/file-names.py Brumvale.exe"""
import pathlib
import sys

sys.path.insert(0, str(pathlib.Path(__file__).resolve().parent.parent))
from windows_pe import VERSION, resource_range  # noqa: E402

KEYS = ('OriginalFilename', 'InternalName')


def main(path):
    data = bytearray(pathlib.Path(path).read_bytes())
    start, end = resource_range(data, VERSION)
    wrong, right = 'Brumvale.dll'.encode('utf-16le'), 'Brumvale.exe'.encode('utf-16le')
    mended = 0
    for key in KEYS:
        at = data.find(key.encode('utf-16le') + b'\0\0', start, end)
        if at < 0:
            sys.exit(f'file-names: {path} has no {key} in its version resource')
        value = data.find(wrong, at, min(end, at + 64))
        if value >= 0:
            data[value:value + len(wrong)] = right
            mended += 1
    pathlib.Path(path).write_bytes(data)
    print(f'{path}: {mended} file names set to Brumvale.exe')


if __name__ == '__main__':
    if len(sys.argv) != 2:
        sys.exit(__doc__)
    main(sys.argv[1])
