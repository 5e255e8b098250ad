#!/usr/bin/env python3
"""Writes THIRD-PARTY-NOTICES.txt for one target from the packages its program is built from: the .NET
runtime's own licence and notices, and for each NuGet package that ships code, the licence files it carries
or, where it carries none, the copyright and licence its nuspec states with that licence's text from
release/notices/. A package whose code holds other parts (raylib's library inside Raylib-cs) adds the list of
release/notices/PACKAGE.parts.tsv, each part checked against the package's native libraries.

usage: release/notices.py ASSETS_JSON RID VERSION OUT"""
import hashlib
import pathlib
import re
import sys
import xml.etree.ElementTree as ElementTree

from packages import Assets, Refused

HERE = pathlib.Path(__file__).resolve().parent / 'notices'
# Licences whose terms must travel with a copy; the others (public domain, CC0, MIT-0, WTFPL) ask for nothing.
TEXTS = {'MIT', 'Zlib', 'MS-PL', 'Apache-2.0'}
LICENCE_FILE = re.compile(r'^(licen[cs]e|copying|notice|third-party-notices|thirdpartynotices)(\.(txt|md))?$', re.I)
RULE = '=' * 78


def ids(expression):
    return [w for w in re.findall(r'[A-Za-z0-9.+-]+', expression) if w not in ('AND', 'OR', 'WITH')]


def nuspec(folder):
    path = next(folder.glob('*.nuspec'))
    meta = ElementTree.parse(path).getroot()[0]
    field = {child.tag.split('}')[1]: child for child in meta}
    text = lambda name: (field[name].text or '').strip() if name in field else ''
    licence = field.get('license')
    return {
        'id': text('id'), 'version': text('version'), 'authors': text('authors'), 'copyright': text('copyright'),
        'project': text('projectUrl'),
        'licence': (licence.text or '').strip() if licence is not None else '',
        'licence_file': licence is not None and licence.get('type') == 'file',
    }


def licence_files(folder, meta):
    if meta['licence_file']:
        return [folder / meta['licence']]
    return sorted(p for p in folder.iterdir() if p.is_file() and LICENCE_FILE.match(p.name))


def section(title, body):
    return f'{RULE}\n{title}\n{RULE}\n\n{body.strip()}\n\n'


def dotnet(assets):
    seen, parts, names = set(), [], []
    for pack in assets.runtime_packs():
        names.append(f'{pack.parent.name} {pack.name}')
        for name in ('LICENSE.TXT', 'THIRD-PARTY-NOTICES.TXT'):
            path = pack / name
            if path.is_file() and hashlib.sha256(path.read_bytes()).digest() not in seen:
                seen.add(hashlib.sha256(path.read_bytes()).digest())
                parts.append(path.read_text(encoding='utf-8-sig'))
    if not parts:
        raise Refused(f'no .NET runtime pack with its licence files among the downloads for {assets.rid}')
    version = pathlib.Path(names[0].split()[1]).name
    head = f'The .NET runtime {version}, compiled into the program (from {", ".join(names)}).\n\n'
    return f'.NET runtime {version} (MIT)', head + '\n\n'.join(parts)


def parts_of(folder, meta):
    table = HERE / f'{meta["id"]}.parts.tsv'
    if not table.is_file():
        return '', set()
    rows = [line.split('\t') for line in table.read_text(encoding='utf-8').splitlines() if line and not line.startswith('#')]
    (package, version), parts = rows[0], rows[1:]
    if (package, version) != (meta['id'], meta['version']):
        raise Refused(f'{table.name} lists the parts of {package} {version}, not of {meta["id"]} {meta["version"]}: look again')
    libraries = [p.read_bytes() for p in folder.glob('runtimes/*/native/*') if p.is_file()]
    lines, used = [], set()
    for part, marker, licence, holders in parts:
        if not any(marker.encode() in library for library in libraries):
            raise Refused(f'{part} is listed inside {package}, but "{marker}" is in none of its native libraries')
        lines.append(f'  {part}\n    licence: {licence}\n    ' + '\n    '.join(h.strip() for h in holders.split(';')))
        used.update(ids(licence))
    lead = (f'{package}\'s native library (raylib) carries these parts, found in it by their own symbols and '
            'messages (the package ships the built library without its sources):\n\n')
    return lead + '\n\n'.join(lines) + '\n', used


def package(folder):
    meta = nuspec(folder)
    title = f'{meta["id"]} {meta["version"]} ({meta["licence"]})'
    head = '\n'.join(line for line in [
        f'{meta["id"]} {meta["version"]}, by {meta["authors"]}' + (f', {meta["project"]}' if meta['project'] else ''),
        meta['copyright'],
        f'Licence (as its package states it): {meta["licence"]}',
    ] if line) + '\n\n'
    inside, used = parts_of(folder, meta)
    files = licence_files(folder, meta)
    if files:
        body = '\n\n'.join(p.read_text(encoding='utf-8-sig') for p in files)
    else:
        wanted = ids(meta['licence'])
        missing = [i for i in wanted if not (HERE / f'{i}.txt').is_file()]
        if missing:
            raise Refused(f'{meta["id"]} ships no licence file and release/notices/ has no text of {", ".join(missing)}')
        used.update(wanted)
        body = f'The package ships no licence file of its own; the terms of {meta["licence"]} follow.'
    return title, head + (inside + '\n' if inside else '') + body, used


def main(assets_path, rid, version, out):
    assets = Assets(assets_path, rid)
    sections, texts = [dotnet(assets)], set()
    for folder in assets.shipped():
        title, body, used = package(folder)
        sections.append((title, body))
        texts.update(used & TEXTS)
    sections += [(f'Licence text: {name}', (HERE / f'{name}.txt').read_text(encoding='utf-8')) for name in sorted(texts)]
    intro = (f'Brumvale {version} for {rid}: third-party notices\n\n'
             'Brumvale itself is released under the MIT licence (see LICENSE). Its program is built from the\n'
             'software below, whose notices and licences travel with every copy of it.\n\n'
             + ''.join(f'  {i + 1}. {title}\n' for i, (title, _) in enumerate(sections)) + '\n')
    pathlib.Path(out).write_text(intro + ''.join(section(f'{i + 1}. {t}', b) for i, (t, b) in enumerate(sections)), encoding='utf-8')


if __name__ == '__main__':
    if len(sys.argv) != 5:
        sys.exit(__doc__)
    try:
        main(*sys.argv[1:])
    except Refused as refusal:
        sys.exit(f'notices: {refusal}')
