#!/usr/bin/env bash
# Run by ./test under Xvfb, after the build: the real program in its real window.
set -eo pipefail
source "$(dirname "$0")/common.sh"

data=$(mktemp -d)
game=
trap '[ -z "$game" ] || kill -9 "$game" 2>/dev/null; rm -rf "$data"' EXIT

fail() {
    echo "$1" >&2
    exit 1
}

# Repeats a command for up to a minute, until it succeeds.
eventually() {
    for _ in $(seq 200); do
        "$@" && return
        sleep 0.3
    done
    return 1
}

# Expects the program to end with an exit code and a single line.
refuses() {
    local wanted=$1 code=0 said
    shift
    said=$("$@" 2>&1) || code=$?
    [ "$code" = "$wanted" ] && [ "$(wc -l <<<"$said")" = 1 ] || fail "Expected exit code $wanted and one line, got $code: $said"
    echo "refused: $said"
}

brisvane=(dotnet "$(program Brisvane.Desktop)")
"$root/play" --data-dir "$data/played" --size 750x1334 &
game=$!

# Both consent dialogs have their accept button at this point, and only after them are the tables fetched.
accept() {
    local window
    window=$(xdotool search --pid "$game" 2>/dev/null) || return
    xdotool mousemove --window "$window" 507 1075 click 1 && [ -e "$data/played/Language.txt" ]
}
eventually accept || fail "Clicks did not get ./play past its consent dialogs."
echo "./play: the window opened and took clicks"

echo '{"Colour": 1}' >"$data/settings.json"
# A font configuration that knows no folder of fonts, as on a machine with none installed.
echo '<fontconfig><dir>/nonexistent</dir><cachedir>'"$data"'/fonts</cachedir></fontconfig>' >"$data/fonts.conf"
refuses 1 "${brisvane[@]}" --data-dir "$data/played"
[ -s "$data/played/engine.log" ] || fail "The copy that was turned away emptied the running one's log."
refuses 1 env -u DISPLAY "${brisvane[@]}" --data-dir "$data/other"
refuses 1 env FONTCONFIG_FILE="$data/fonts.conf" "${brisvane[@]}" --data-dir "$data/other"
refuses 2 "${brisvane[@]}" --data-dir "$data/other" --settings "$data/settings.json"
refuses 2 "${brisvane[@]}" --size huge
refuses 2 timeout 60 "${brisvane[@]}" --data-dir ""
# A device and a pipe without a writer: the one never ends, the other never begins.
mkfifo "$data/pipe"
refuses 2 timeout 60 "${brisvane[@]}" --data-dir "$data/other" --settings /dev/zero
refuses 2 timeout 60 "${brisvane[@]}" --data-dir "$data/other" --settings "$data/pipe"

kill "$game"
wait "$game" || fail "./play did not end cleanly when asked to."
game=

dotnet "$(program Brisvane.Playtest)" window-check
