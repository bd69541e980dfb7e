#!/usr/bin/env bash
# Makes the release archive: the native program with its libraries, the README, the licence, the desktop entry and
# the icon (painted by the game's own art code), as tavun-VERSION-linux-x64.tar.gz.
#   tools/package.sh [--out DIR] [--version VERSION]
set -euo pipefail
cd "$(dirname "$0")/.."

out=dist
version=$(git describe --tags --always --dirty 2>/dev/null || echo dev)
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out=$2; shift 2 ;;
    --version) version=$2; shift 2 ;;
    *) echo "usage: tools/package.sh [--out DIR] [--version VERSION]" >&2; exit 2 ;;
  esac
done

name="tavun-$version-linux-x64"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet publish src/Tavun.Desktop -c Release -r linux-x64 -o "$work/publish" -nologo >"$work/publish.log" \
  || { cat "$work/publish.log" >&2; exit 1; }

stage="$work/$name"
mkdir -p "$stage"
# The program and what it loads beside it; not the debug symbols (Tavun.dbg, 14 MB) or the pdb files.
for f in "$work/publish"/*; do
  case "$f" in
    *.dbg|*.pdb) ;;
    *) cp -p "$f" "$stage/" ;;
  esac
done
cp README.md LICENSE.txt src/Tavun.Desktop/tavun.desktop "$stage/"
dotnet run -c Release --project bench/Tavun.Bench -- icon "$stage/tavun.png" 256 >/dev/null

mkdir -p "$out"
tar -C "$work" -czf "$out/$name.tar.gz" "$name"
echo "$out/$name.tar.gz"
