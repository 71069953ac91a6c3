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

title() { amber "$1" "$title_play_face" && ! amber "$1" "$back_face"; }
settings() { amber "$1" "$back_face"; }
# The prompt covers the screen's Back button with its shade; the conflict question shows its amber Swap.
prompt() { ! amber "$1" "$back_face" && ! amber "$1" "$yes_face"; }
conflict() { amber "$1" "$yes_face"; }
title_question() { amber "$1" "$yes_face" && ! amber "$1" "$back_face"; }

# A picture of the page, once its tab is drawn selected.
page() { click "$2" "$3"; sleep 0.4; import -window root "$out/$1.png"; say "$1"; }

game=(dotnet src/Tovrel/bin/Release/net10.0/Tovrel.dll --mute --stats --data-dir "$out/data")
. .ci/window-play.sh
quit() {
    key Escape
    wait_for title "$1-closed"
    click "${title_quit[@]}"
    wait_for title_question "$1-question"
    click "${yes_button[@]}"
    ends "the title's question" "$1"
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
