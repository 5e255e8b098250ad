#!/usr/bin/env bash
# Puts Brumvale in place for the desktop: the program in PREFIX/bin, its menu entry, icons, metainfo and
# documents under PREFIX/share; --uninstall takes the same files away again.
# usage: ./install.sh [--prefix DIR] [--uninstall]     (PREFIX is ~/.local unless given)
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
prefix=${HOME:?HOME is not set}/.local
uninstall=false
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) prefix=${2:?--prefix needs a folder}; shift 2 ;;
    --prefix=*) prefix=${1#--prefix=}; shift ;;
    --uninstall) uninstall=true; shift ;;
    -h|--help) sed -n '2,4p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "install.sh: unknown argument '$1' (see --help)" >&2; exit 2 ;;
  esac
done
# The folder is written into the menu entry's command line: only plain characters keep that line what it says.
if [[ "$prefix" != /* ]] || [[ "$prefix" =~ [^A-Za-z0-9._/+@,\ -] ]]; then
  echo "install.sh: the prefix must be an absolute folder of letters, digits, spaces and ._/+@,- ('$prefix')" >&2
  exit 2
fi
prefix=${prefix%/}

# Every file the package carries under bin/ and share/, relative to it.
mapfile -t files < <(cd "$here" && find bin share -type f | sort)
entry=share/applications/@ID@.desktop

refresh() {
  if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$prefix/share/applications" || true; fi
  if command -v gtk-update-icon-cache >/dev/null 2>&1 && [ -f "$prefix/share/icons/hicolor/index.theme" ]; then
    gtk-update-icon-cache -q -t "$prefix/share/icons/hicolor" || true
  fi
}

if $uninstall; then
  for file in "${files[@]}"; do
    rm -f "$prefix/$file"
  done
  rmdir "$prefix/share/doc/brumvale" 2>/dev/null || true
  refresh
  echo "Brumvale removed from $prefix"
  exit 0
fi

for file in "${files[@]}"; do
  mode=0644
  [ "${file%%/*}" = bin ] && mode=0755
  install -D -m "$mode" "$here/$file" "$prefix/$file"
done
# The menu starts the program by its full path: PREFIX/bin need not be on the desktop session's PATH.
exec_line="Exec=\"$prefix/bin/brumvale\""
sed -i "s|^Exec=.*|$exec_line|" "$prefix/$entry"
refresh
echo "Brumvale @VERSION@ installed in $prefix: find it in your menu, or run $prefix/bin/brumvale"
case ":$PATH:" in *":$prefix/bin:"*) ;; *) echo "($prefix/bin is not on your PATH; the menu entry works all the same)" ;; esac
