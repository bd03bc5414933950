#!/usr/bin/env bash
# ./dev bench
set -eo pipefail
source "$(dirname "$0")/common.sh"

if [ $# != 0 ]; then
    echo "Usage: ./dev bench    (no options; without a display it starts one of its own)"
    [ "$1" = -h ] || [ "$1" = --help ] || exit 2
    exit
fi

rid=linux-x64
display=()
if [ "$(uname)" = Darwin ]; then
    rid=osx-arm64
elif [ -z "$DISPLAY" ]; then
    need xvfb xauth
    display=(xvfb-run --auto-servernum --server-args="-screen 0 800x1400x24")
fi
need "${drawing_packages[@]}" "${window_packages[@]}"

# The bench plays the game in its own process, so it is compiled as the package is.
echo "Packaging" >&2
"$root/scripts/package.sh" $rid >&2
publish tools/Brisvane.Playtest $rid "$root/artifacts/bench"
exec "${display[@]}" "$root/artifacts/bench/Brisvane.Playtest" bench "$root/dist/$rid/Brisvane"
