#!/usr/bin/env python3
"""Prints what a Windows program says of itself: its subsystem (GUI or console), the version, file name and
copyright in its version resource, the identity its manifest gives and the sizes its icon holds. Exits 1 when
it is not a GUI program with a version and an icon."""
import re
import sys

from windows_pe import describe


def main(path):
    try:
        info = describe(open(path, 'rb').read())
    except ValueError as problem:
        print(f'{path}: {problem}')
        return 1
    strings = info['strings']
    identity = re.search(r'<assemblyIdentity[^>]*\bname="([^"]*)"[^>]*\bversion="([^"]*)"|<assemblyIdentity[^>]*\bversion="([^"]*)"[^>]*\bname="([^"]*)"', info['manifest'] or '')
    name, version = (identity[1], identity[2]) if identity and identity[1] else (identity[4], identity[3]) if identity else ('-', '-')
    print(f'subsystem={info["subsystem"]} version={strings.get("ProductVersion")} file={strings.get("OriginalFilename")} '
          f'internal={strings.get("InternalName")} manifest={name}@{version} '
          f'icon={",".join(map(str, info["icon_sizes"])) or "no"}')
    print(f'copyright={strings.get("LegalCopyright", "")}')
    return 0 if info['subsystem'] == 'gui' and strings.get('ProductVersion') and info['icon_sizes'] else 1


if __name__ == '__main__':
    sys.exit(main(sys.argv[1]))
