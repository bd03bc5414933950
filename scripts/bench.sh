#!/usr/bin/env bash
# ./dev bench
set -eo pipefail
source "$(dirname "$0")/common.sh"

options=()
if [ "$1" = --cold ] && [ $# = 1 ]; then
    options=(--cold)
elif [ $# != 0 ]; then
    echo "Usage: ./dev bench [--cold]    (without a display it starts one of its own)"
    echo "  Measures every screen, the start and the memory: once as the driver keeps its compiled programs, and once"
    echo "  as on a first start, when it has none. --cold measures only the second."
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
exec "${display[@]}" "$root/artifacts/bench/Brisvane.Playtest" bench "$root/dist/$rid/Brisvane" "${options[@]}"
