#!/usr/bin/env bash
# ./dev package RID
set -eo pipefail
source "$(dirname "$0")/common.sh"

usage="Usage: ./dev package linux-x64 | win-x64 | osx-arm64"
case "$1" in
linux-x64 | osx-arm64) suffix= ;;
win-x64) suffix=.exe ;;
-h | --help)
    echo "$usage"
    exit
    ;;
*)
    echo "$usage" >&2
    exit 2
    ;;
esac

need "${drawing_packages[@]}"
folder="$root/dist/$1"
rm -rf "$folder"
publish src/Brisvane.Desktop "$1" "$folder"
mv "$folder/Brisvane.Desktop$suffix" "$folder/Brisvane$suffix"
rm -rf "$folder"/*.pdb "$folder/assets/scores"
echo "dist/$1/Brisvane$suffix ($(du -sm "$folder" | cut -f1) MB with its folder)"
