"""What a published target is built from, as the restore wrote it in the project's assets file."""
import json
import pathlib


class Refused(Exception):
    pass


class Assets:
    def __init__(self, path, rid):
        self.data = json.loads(pathlib.Path(path).read_text(encoding='utf-8'))
        self.rid = rid
        self.root = pathlib.Path(next(iter(self.data['packageFolders'])))
        self.target = self.data['targets'].get(f'net10.0/{rid}')
        if self.target is None:
            raise Refused(f'the assets file is not restored for {rid}: publish for it first')

    def shipped(self):
        """The folders of the NuGet packages whose code goes into the program (not build tools or analyzers)."""
        for name, entry in sorted(self.target.items(), key=lambda e: e[0].lower()):
            code = [f for kind in ('runtime', 'native') for f in entry.get(kind, {}) if not f.endswith('_._')]
            if entry.get('type') == 'package' and code and not name.startswith('runtime.'):
                yield self.root / self.data['libraries'][name]['path']

    def native(self):
        """The native libraries the shipped packages carry for this target."""
        for name, entry in self.target.items():
            for file in entry.get('native', {}):
                yield self.root / self.data['libraries'][name]['path'] / file

    def runtime_packs(self):
        """The runtime packs the program's .NET comes from."""
        for dependency in self.data['project']['frameworks']['net10.0'].get('downloadDependencies', []):
            name = dependency['name']
            if name.startswith('Microsoft.NETCore.App.Runtime.') or name == f'runtime.{self.rid}.Microsoft.DotNet.ILCompiler':
                yield self.root / name.lower() / dependency['version'].strip('[]').split(',')[0].strip()


if __name__ == '__main__':
    # release/packages.py ASSETS_JSON RID: the native libraries the target's program carries, one a line.
    import sys
    try:
        for library in Assets(*sys.argv[1:3]).native():
            print(library)
    except Refused as refusal:
        sys.exit(f'packages: {refusal}')
