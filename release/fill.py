#!/usr/bin/env python3
"""Copies a template, putting each VALUE where @KEY@ stands; refuses a template that keeps a key unfilled.

usage: release/fill.py TEMPLATE OUT KEY=VALUE..."""
import pathlib
import re
import sys


def main(template, out, *pairs):
    text = pathlib.Path(template).read_text(encoding='utf-8')
    for pair in pairs:
        key, value = pair.split('=', 1)
        text = text.replace(f'@{key}@', value)
    if left := re.findall(r'@[A-Z_]+@', text):
        sys.exit(f'fill: {template} still holds {", ".join(sorted(set(left)))}')
    pathlib.Path(out).write_text(text, encoding='utf-8')


if __name__ == '__main__':
    if len(sys.argv) < 3:
        sys.exit(__doc__)
    main(*sys.argv[1:])
