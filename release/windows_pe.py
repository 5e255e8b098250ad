"""Reads the resources of a Windows program: its subsystem, the strings of its version resource, its
manifest and the sizes in its icon."""
import struct

ICON_GROUP, VERSION, MANIFEST = 14, 16, 24


def _sections(data):
    pe = struct.unpack_from('<I', data, 0x3c)[0]
    if data[pe:pe + 4] != b'PE\0\0':
        raise ValueError('not a Windows program')
    count = struct.unpack_from('<H', data, pe + 6)[0]
    optional = pe + 24
    table = optional + struct.unpack_from('<H', data, pe + 20)[0]
    subsystem = struct.unpack_from('<H', data, optional + 68)[0]
    sections = [struct.unpack_from('<8sIIII', data, table + 40 * i) for i in range(count)]
    return subsystem, sections


def _entries(rsrc, offset):
    named, ids = struct.unpack_from('<HH', rsrc, offset + 12)
    return [struct.unpack_from('<II', rsrc, offset + 16 + 8 * i) for i in range(named + ids)]


def _first_leaf(rsrc, va, target):
    """Where a type's first resource in its first language lies in the section, and its length."""
    named = _entries(rsrc, target & 0x7fffffff)[0][1]
    leaf = _entries(rsrc, named & 0x7fffffff)[0][1]
    at, length = struct.unpack_from('<II', rsrc, leaf)
    return at - va, length


def resource_range(data, kind):
    """File offsets of the start and the end of the program's first resource of a kind."""
    for name, _, va, size, raw in _sections(data)[1]:
        if name.rstrip(b'\0') == b'.rsrc':
            for found, target in _entries(data[raw:raw + size], 0):
                if found == kind:
                    at, length = _first_leaf(data[raw:raw + size], va, target)
                    return raw + at, raw + at + length
    raise ValueError(f'no resource of kind {kind}')


def _strings(blob, keys):
    text = blob.decode('utf-16le', 'replace')
    found = {}
    for key in keys:
        at = text.find(key + '\0')
        if at >= 0:
            found[key] = text[at + len(key):].lstrip('\0').split('\0')[0]
    return found


def describe(data):
    subsystem, sections = _sections(data)
    info = {'subsystem': {2: 'gui', 3: 'console'}.get(subsystem, str(subsystem)), 'strings': {}, 'manifest': None, 'icon_sizes': []}
    for name, _, va, size, raw in sections:
        if name.rstrip(b'\0') != b'.rsrc':
            continue
        rsrc = data[raw:raw + size]
        for kind, target in _entries(rsrc, 0):
            at, length = _first_leaf(rsrc, va, target)
            blob = rsrc[at:at + length]
            if kind == VERSION:
                info['strings'] = _strings(blob, ('ProductVersion', 'FileVersion', 'OriginalFilename', 'InternalName', 'LegalCopyright', 'ProductName', 'CompanyName', 'FileDescription'))
            elif kind == MANIFEST:
                info['manifest'] = blob.decode('utf-8', 'replace')
            elif kind == ICON_GROUP:
                count = struct.unpack_from('<H', blob, 4)[0]
                info['icon_sizes'] = sorted(blob[6 + 14 * i] or 256 for i in range(count))
    return info
