#!/usr/bin/env python3
"""Copies a template, putting each VALUE where @KEY@ stands (escaped for XML in a .xml, .plist or .manifest
template); refuses a template that keeps a key unfilled.

usage: release/fill.py TEMPLATE OUT KEY=VALUE..."""
import pathlib
import re
import sys
from xml.sax.saxutils import escape


def main(template, out, *pairs):
    text = pathlib.Path(template).read_text(encoding='utf-8')
    xml = pathlib.Path(template).suffix in ('.xml', '.plist', '.manifest')
    for pair in pairs:
        key, value = pair.split('=', 1)
        text = text.replace(f'@{key}@', escape(value) if xml else value)
    if left := re.findall(r'@[A-Z_]+@', text):
        sys.exit(f'fill: {template} still holds {", ".join(sorted(set(left)))}')
    pathlib.Path(out).write_text(text, encoding='utf-8')


if __name__ == '__main__':
    if len(sys.argv) < 3:
        sys.exit(__doc__)
    main(*sys.argv[1:])
