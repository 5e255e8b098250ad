#!/usr/bin/env bash
# Packs the published Linux program twice: a tarball to unpack anywhere (README, install.sh, bin/, share/) and
# a .deb for Debian and its kin. Both carry the menu entry, the icons at every size, the metainfo, the manual
# page, LICENSE and THIRD-PARTY-NOTICES.txt.
# usage: release/linux/pack.sh STAGE OUT VERSION ID HOMEPAGE ICONS MAINTAINER
#        (STAGE holds publish/Brumvale and THIRD-PARTY-NOTICES.txt; release/package.sh calls it)
set -euo pipefail
cd "$(dirname "$0")/../.."
stage=$1 out=$2 version=$3 id=$4 homepage=$5 icons=$6 maintainer=$7
here=release/linux
program=$stage/publish/Brumvale

# The oldest C library the program and the graphics library inside it were linked against.
glibc=$(python3 release/packages.py src/Brumvale/obj/project.assets.json linux-x64 | xargs objdump -T "$program" \
  | grep -o 'GLIBC_[0-9.]*' | sed 's/GLIBC_//' | sort -uV | tail -1)

# share/ as both packages lay it out: menu entry, icons, metainfo, manual page, documents.
share() {
  local to=$1 exec=$2
  mkdir -p "$to/applications" "$to/metainfo" "$to/man/man6" "$to/doc/brumvale"
  sed "s|^Exec=.*|Exec=$exec|" "$here/brumvale.desktop" | release/fill.py /dev/stdin "$to/applications/$id.desktop" "ID=$id"
  for png in "$icons"/brumvale-*.png; do
    size=${png##*-}; size=${size%.png}
    install -D -m 0644 "$png" "$to/icons/hicolor/${size}x${size}/apps/$id.png"
  done
  release/metainfo.py "$here/brumvale.metainfo.xml" CHANGELOG.md "$id" "$version" "$homepage" "$to/metainfo/$id.metainfo.xml"
  manual | gzip -9n >"$to/man/man6/brumvale.6.gz"
  cp "$stage/THIRD-PARTY-NOTICES.txt" "$to/doc/brumvale/"
}

# The manual page is the program's own --help, so it never tells another story.
manual() {
  local help
  help=$("$program" --help | sed -e 's/\\/\\e/g' -e 's/^[.'"'"']/\\\&&/')
  printf '.TH BRUMVALE 6 "%s" "Brumvale %s" "Games"\n.SH NAME\nbrumvale \\- one-button arcade flight through a night city that closes in\n' \
    "$(sed -nE 's/^## [^ ]+ — ([0-9-]+)$/\1/p' CHANGELOG.md | head -1)" "$version"
  printf '.SH SYNOPSIS\n.B brumvale\n[\\fIOPTIONS\\fR]\n.SH DESCRIPTION\nHold to climb, let go to fall. Settings and scores are kept in\n.IR ~/.config/brumvale/ .\n.SH OPTIONS\n.nf\n%s\n.fi\n' "$help"
  printf '.SH FILES\n/usr/share/doc/brumvale/THIRD-PARTY-NOTICES.txt \\- the notices of the software the program carries.\n'
}

# The tarball.
name=Brumvale-$version-linux-x64
root=$stage/$name
install -D -m 0755 "$program" "$root/bin/brumvale"
share "$root/share" brumvale
release/fill.py "$here/README" "$root/README" "VERSION=$version" "GLIBC=$glibc"
release/fill.py "$here/install.sh" "$root/install.sh" "VERSION=$version" "ID=$id"
chmod 0755 "$root/install.sh"
cp LICENSE "$stage/THIRD-PARTY-NOTICES.txt" "$root/"
cp "$root/README" LICENSE CHANGELOG.md "$root/share/doc/brumvale/"
tar -C "$stage" --owner=0 --group=0 -czf "$out/$name.tar.gz" "$name"

# The .deb: Debian's own names for what the README lists, the libraries the game opens while it runs. It needs
# someone who answers for it.
if [ -z "$maintainer" ]; then
  echo "pack: no .deb without its maintainer: name one with -p:BrumvaleMaintainer='Name <mail>'" >&2
  exit 0
fi
deb=$stage/deb
# Debian keeps games in /usr/games.
install -D -m 0755 "$program" "$deb/usr/games/brumvale"
share "$deb/usr/share" brumvale
{
  printf 'brumvale (%s) unstable; urgency=medium\n\n' "$version"
  sed -n "/^## $version /,/^## /{/^- /s/^- /  * /p;/^  [^ *]/s/^  /    /p}" CHANGELOG.md
  printf '\n -- %s  %s\n' "$maintainer" "$(date -u -R -d "$(sed -nE 's/^## [^ ]+ — ([0-9-]+)$/\1/p' CHANGELOG.md | head -1)")"
} | gzip -9n >"$deb/usr/share/doc/brumvale/changelog.gz"
{
  printf 'Format: https://www.debian.org/doc/packaging-manuals/copyright-format/1.0/\nUpstream-Name: Brumvale\n'
  [ -z "$homepage" ] || printf 'Source: %s\n' "$homepage"
  printf 'Comment: The program carries the .NET runtime, System.CommandLine, raylib with Raylib-cs and\n Aether.Physics2D: their notices and licences are in\n /usr/share/doc/brumvale/THIRD-PARTY-NOTICES.txt.\n\n'
  printf 'Files: *\nCopyright: 2027 the Brumvale developers\nLicense: MIT\n'
  sed -e '1,/^Copyright/d' -e 's/^$/./' -e 's/^/ /' LICENSE | sed '1{/^ \.$/d}'
} >"$deb/usr/share/doc/brumvale/copyright"
mkdir -p "$deb/DEBIAN"
depends="libc6 (>= $glibc), libgcc-s1, libstdc++6, libgl1, libx11-6, libx11-xcb1, libxcursor1, libxext6, libxi6, libxinerama1, libxrandr2, libxrender1"
release/fill.py "$here/control" "$deb/DEBIAN/control" "VERSION=$version" "MAINTAINER=$maintainer" "DEPENDS=$depends" \
  "SIZE=$(du -sk --exclude=DEBIAN "$deb" | cut -f1)" "HOMEPAGE=${homepage:+Homepage: $homepage
}"
(cd "$deb" && find usr -type f -exec md5sum {} + | sort -k2) >"$deb/DEBIAN/md5sums"
find "$deb" -type d -exec chmod 0755 {} +
dpkg-deb --root-owner-group -Zxz --build "$deb" "$out/brumvale_${version}_amd64.deb" >/dev/null
