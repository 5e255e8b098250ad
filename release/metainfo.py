#!/usr/bin/env python3
"""Fills the AppStream metainfo: the id, the homepage (left out when none is set) and one release per
section of CHANGELOG.md, newest first, with its date and its points as the release notes. Refuses a version
that the changelog does not describe.

usage: release/metainfo.py TEMPLATE CHANGELOG ID VERSION HOMEPAGE OUT"""
import pathlib
import re
import sys
from xml.sax.saxutils import escape, quoteattr

SECTION = re.compile(r'^## (\S+) — (\d{4}-\d{2}-\d{2})$')


def releases(changelog):
    found, current = [], None
    for line in changelog.splitlines():
        if m := SECTION.match(line):
            current = (m[1], m[2], [])
            found.append(current)
        elif current and line.startswith('- '):
            current[2].append(line[2:].strip())
        elif current and line.startswith('  ') and current[2]:
            current[2][-1] += ' ' + line.strip()
    return found


def main(template, changelog, app_id, version, homepage, out):
    notes = releases(pathlib.Path(changelog).read_text(encoding='utf-8'))
    if not notes or notes[0][0] != version:
        sys.exit(f'metainfo: the newest section of {changelog} is not version {version}')
    blocks = []
    for number, date, points in notes:
        items = ''.join(f'          <li>{escape(p)}</li>\n' for p in points)
        blocks.append(f'    <release version={quoteattr(number)} date="{date}">\n      <description>\n'
                      f'        <ul>\n{items}        </ul>\n      </description>\n    </release>')
    urls = f'  <url type="homepage">{escape(homepage)}</url>' if homepage else ''
    text = pathlib.Path(template).read_text(encoding='utf-8')
    text = text.replace('@ID@', app_id).replace('@RELEASES@', '\n'.join(blocks))
    text = text.replace('@URLS@\n', urls + '\n' if urls else '')
    pathlib.Path(out).write_text(text, encoding='utf-8')


if __name__ == '__main__':
    if len(sys.argv) != 7:
        sys.exit(__doc__)
    main(*sys.argv[1:])
