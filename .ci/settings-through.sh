#!/usr/bin/env bash
# Plays the settings through the game's real window with keys and clicks sent by xdotool: Settings on the title opens the screen,
# the music volume goes down three steps (80% to 50%), each page is looked at, "Next weapon" is bound to R, R asked for "Previous
# weapon" too brings the conflict question, which Cancel answers; Escape closes the screen and Quit and Yes end the game. A second
# launch must find both kept (--stats reads them back), and opens the settings once more to show them.
#
# Usage (inside an X display of 1280 x 720, as .ci/run calls it): .ci/settings-through.sh OUT_DIR
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:?usage: settings-through.sh OUT_DIR}
mkdir -p "$out"
fail() { echo "settings-through: $*" >&2; exit 1; }
say() { printf 'settings-through (%ds): %s\n' $((SECONDS - started)) "$*"; }
started=$SECONDS

# Places on the 1280 x 720 window (x, y from the top left), from the screens' layout.
# The top of Play, between where the question's Yes and No stand.
title_play_face=20x8+630+381
title_settings=(640 570)
title_quit=(640 650)
yes_button=(516 424)
yes_face=40x20+420+414
back_face=40x12+945+648
music_less=(730 288)
tab_display=(420 155)
tab_flight=(640 155)
tab_more=(860 155)
tab_comfort=(1080 155)
next_key=(520 428)
previous_key=(520 488)
cancel_button=(764 424)

mean() { convert "$1" -crop "$2" +repage -scale '1x1!' -format '%[fx:int(255*r)] %[fx:int(255*g)] %[fx:int(255*b)]' info:; }
amber() { read -r r g b <<<"$(mean "$1" "$2")"; ((r > 200 && g > 120 && g < 215 && b < 90)); }
title() { amber "$1" "$title_play_face" && ! amber "$1" "$back_face"; }
settings() { amber "$1" "$back_face"; }
# The prompt covers the screen's Back button with its shade; the conflict question shows its amber Swap.
prompt() { ! amber "$1" "$back_face" && ! amber "$1" "$yes_face"; }
conflict() { amber "$1" "$yes_face"; }
title_question() { amber "$1" "$yes_face" && ! amber "$1" "$back_face"; }

wait_for() {
    local state=$1 name=$2 deadline=$((SECONDS + 30)) shot="$out/poll.png"
    while ((SECONDS < deadline)); do
        import -window root "$shot" 2>/dev/null || true
        if [ -s "$shot" ] && "$state" "$shot"; then
            cp "$shot" "$out/$name.png"
            say "$name: $state"
            return 0
        fi
        sleep 0.1
    done
    cp "$shot" "$out/$name-timeout.png" 2>/dev/null || true
    fail "$name: the display never showed $state (last picture: $name-timeout.png)"
}
key() { xdotool keydown "$1"; sleep 0.05; xdotool keyup "$1"; sleep 0.2; }
click() {
    xdotool mousemove "$1" "$2"
    sleep 0.05
    xdotool mousedown 1
    sleep 0.15
    xdotool mouseup 1
    sleep 0.3
}
# A picture of the page, once its tab is drawn selected.
page() { click "$2" "$3"; sleep 0.4; import -window root "$out/$1.png"; say "$1"; }

game=(dotnet src/Tovrel/bin/Release/net10.0/Tovrel.dll --mute --stats --data-dir "$out/data")
launch() {
    "${game[@]}" >"$out/$1.txt" 2>"$out/errors-$1.txt" &
    pid=$!
    trap 'kill "$pid" 2>/dev/null || true' EXIT
    window=$(timeout 30 xdotool search --sync --name '^Tovrel$' | head -n 1) || fail "the game's window never opened ($1)"
    xdotool windowfocus "$window"
    xdotool mousemove 40 40
    sleep 1
    key Return
    wait_for title "$1"
}
quit() {
    key Escape
    wait_for title "$1-closed"
    click "${title_quit[@]}"
    wait_for title_question "$1-question"
    click "${yes_button[@]}"
    for _ in $(seq 100); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
    kill -0 "$pid" 2>/dev/null && fail "the game did not quit ($1)"
    trap - EXIT
    wait "$pid" || fail "the game exited with code $? ($(tail -n 3 "$out/errors-$1.txt"))"
}
counter() { awk -v k="$2:" '$1 == k { print $2 }' "$out/$1.txt"; }

launch first
click "${title_settings[@]}"
wait_for settings sound-page
for _ in 1 2 3; do click "${music_less[@]}"; done
import -window root "$out/sound-lowered.png"
page display-page "${tab_display[@]}"
page flight-keys-page "${tab_flight[@]}"
click "${next_key[@]}"
wait_for prompt rebinding-prompt
key r
wait_for settings next-bound
click "${previous_key[@]}"
wait_for prompt rebinding-previous
key r
wait_for conflict conflict-prompt
click "${cancel_button[@]}"
wait_for settings conflict-cancelled
page more-keys-page "${tab_more[@]}"
page comfort-page "${tab_comfort[@]}"
quit first
[ "$(counter first settings_opened)" = 1 ] || fail "the settings did not open once in the first launch"
[ "$(counter first bindings_changed)" = 1 ] || fail "the first launch changed $(counter first bindings_changed) bindings, not 1 (the conflict was cancelled)"

launch second
click "${title_settings[@]}"
wait_for settings sound-kept
page flight-keys-kept "${tab_flight[@]}"
quit second
[ "$(counter second music_volume)" = 0.5 ] || fail "the second launch found the music volume at $(counter second music_volume), not 0.5"
[ "$(counter second bindings_custom)" = 1 ] || fail "the second launch found $(counter second bindings_custom) changed bindings, not 1"
grep -qi 'warning\|error' "$out/errors-second.txt" && fail "the second launch complained: $(head -n 3 "$out/errors-second.txt")"
say "passed"
