#!/usr/bin/env python3
"""Prints what a Windows program says of itself: its subsystem (GUI or console), the version in its version
resource, and whether it carries an icon. Exits 1 when it is not a GUI program with a version and an icon."""
import struct
import sys


def entries(rsrc, offset):
    named, ids = struct.unpack_from('<HH', rsrc, offset + 12)
    return [struct.unpack_from('<II', rsrc, offset + 16 + 8 * i) for i in range(named + ids)]


def main(path):
    data = open(path, 'rb').read()
    pe = struct.unpack_from('<I', data, 0x3c)[0]
    if data[pe:pe + 4] != b'PE\0\0':
        print(f'{path}: not a Windows program')
        return 1
    sections = struct.unpack_from('<H', data, pe + 6)[0]
    optional = pe + 24
    subsystem = struct.unpack_from('<H', data, optional + 68)[0]
    table = optional + struct.unpack_from('<H', data, pe + 20)[0]
    version, icon = None, False
    for i in range(sections):
        name, _, va, size, raw = struct.unpack_from('<8sIIII', data, table + 40 * i)
        if name.rstrip(b'\0') != b'.rsrc':
            continue
        rsrc = data[raw:raw + size]
        for kind, target in entries(rsrc, 0):
            if kind == 14:  # an icon group
                icon = True
            if kind == 16:  # the version resource
                named = entries(rsrc, target & 0x7fffffff)[0][1]
                leaf = entries(rsrc, named & 0x7fffffff)[0][1]
                at, length = struct.unpack_from('<II', rsrc, leaf)
                blob = rsrc[at - va:at - va + length]
                key = 'ProductVersion'.encode('utf-16le')
                start = blob.find(key) + len(key)
                version = blob[start:start + 64].decode('utf-16le', 'replace').strip('\0').split('\0')[0]
    kind = {2: 'gui', 3: 'console'}.get(subsystem, str(subsystem))
    print(f'subsystem={kind} version={version} icon={"yes" if icon else "no"}')
    return 0 if kind == 'gui' and version and icon else 1


if __name__ == '__main__':
    sys.exit(main(sys.argv[1]))
