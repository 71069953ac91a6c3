#!/usr/bin/env bash
# Plays the built game through its real window as a player would, with keys and clicks sent by xdotool: Enter cuts the intro
# short, Quit on the title menu asks "Quit Tovrel?" (opened on No), Escape closes it, Quit again and No close it too, Showcase
# opens the showcase and Escape brings the title back at once, Play goes
# through the loading screen to the game's main menu, where Enter starts a run,
# Escape pauses it, Photo mode hides every screen, a drag turns the camera, F12 saves a picture, Escape brings the pause screen back,
# Resume resumes it, Escape pauses again, "Main menu" asks "Leave this run?", Escape closes only the question,
# "Main menu" and "Leave" leave the run, a click on Start starts the next, which is left the same way before Quit and "Quit" end
# the game. A second launch skips the intro the same way, plays, goes back from the game's main menu to the title with Title,
# and quits from the title with Quit and Yes. It waits for each screen by reading pictures of the display (ImageMagick), keeps the pictures that matter, and checks
# from them and from --stats that the HUD is gone on the main menu after a run was left and that the next run starts at 0 m.
#
# Usage (inside an X display of 1280 x 720, as .ci/run calls it): .ci/play-through.sh OUT_DIR
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:?usage: play-through.sh OUT_DIR}
mkdir -p "$out"
fail() { echo "play-through: $*" >&2; exit 1; }
say() { printf 'play-through (%ds): %s\n' $((SECONDS - started)) "$*"; }
started=$SECONDS

# The places on a 1280 x 720 window that tell the screens apart (x, y from the top left), from the screens' layout:
# the first (amber) button of the main menu and of the pause screen, the second and third buttons, the answers of a
# question, the edge of the focus outline above the question's safe answer, and the HUD's health and energy bars.
first_button=(640 315)
start_face=60x20+478+305
resume_face=60x20+478+300
store_button=(640 400)
# Photo mode on the pause screen: the second button. Main menu on it and Quit on the main menu: the fifth, under Settings.
pause_photo_mode=(640 395)
pause_main_menu=(640 630)
menu_quit=(640 630)
# Title, in the game's main menu's bottom-right corner.
menu_title=(1159 651)
yes_button=(516 424)
yes_face=40x20+420+414
no_focus_edge=120x2+704+386
health_bar=140x6+60+619
energy_bar=140x6+60+673
# The title menu's Play, Showcase and Quit buttons (Settings is between the last two); its question has the main menu's layout. The showcase's Back button.
title_play=(640 410)
# The top of Play, between where the question's Yes and No stand.
title_play_face=20x8+630+381
title_showcase=(640 490)
title_quit=(640 650)
back_face=60x14+1168+36
no_button=(764 424)

# The bars show in the HUD's own colours, undimmed (a screen over the HUD darkens them).
hud() {
    read -r r g b <<<"$(mean "$1" "$health_bar")"
    ((r < 120 && g > 180 && b < 120)) || return 1
    read -r r g b <<<"$(mean "$1" "$energy_bar")"
    ((r < 110 && g > 170 && b > 190))
}
# The HUD under the pause screen's shade: the bars' hues, darker.
hud_dimmed() {
    read -r r g b <<<"$(mean "$1" "$energy_bar")"
    ((b > 100 && g > 100 && r < 80 && b < 190))
}

menu() { amber "$1" "$start_face" && ! hud "$1" && ! hud_dimmed "$1"; }
run() { hud "$1" && ! amber "$1" "$resume_face"; }
pause() { amber "$1" "$resume_face" && hud_dimmed "$1"; }
question() { amber "$1" "$yes_face" && ! amber "$1" "$resume_face"; }
# Photo mode: the landscape alone, neither the HUD nor the pause screen.
photo() { ! hud "$1" && ! hud_dimmed "$1" && ! amber "$1" "$resume_face"; }

title() { amber "$1" "$title_play_face" && ! amber "$1" "$yes_face"; }
title_question() { amber "$1" "$yes_face" && ! amber "$1" "$title_play_face"; }
# Back is a dark button in the sky's corner.
showcase() { read -r r g b <<<"$(mean "$1" "$back_face")"; ((r < 90 && g < 90 && b < 90)) && ! amber "$1" "$title_play_face"; }
# The loading screen ends in the game's main menu.
game_menu() { menu "$1" && ! amber "$1" "$title_play_face"; }

game=(dotnet src/Tovrel/bin/Release/net10.0/Tovrel.dll --mute --stats --seed 1 --data-dir "$out/data")
rest_pointer="40 40"
. .ci/window-play.sh

launch first-launch
click "${title_quit[@]}"
wait_for title_question title-question
amber "$out/title-question.png" "$no_focus_edge" || fail "the title's question opened without its safe answer (No) selected"
key Escape
wait_for title title-question-closed
click "${title_quit[@]}"
wait_for title_question title-question-again
click "${no_button[@]}"
wait_for title title-after-no
click "${title_showcase[@]}"
wait_for showcase showcase
key Escape
wait_for title back-from-showcase
click "${title_play[@]}"
wait_for game_menu menu-at-launch
key Return
wait_for run first-run
key Escape
wait_for pause first-pause
click "${pause_photo_mode[@]}"
wait_for photo photo-mode
xdotool mousemove 500 300 mousedown 1
for _ in $(seq 12); do xdotool mousemove_relative -- 15 2; sleep 0.03; done
xdotool mouseup 1
key F12
picture="$out/data/screenshots/tovrel-0001.png"
for _ in $(seq 50); do [ -s "$picture" ] && break; sleep 0.1; done
[ -s "$picture" ] || fail "F12 in photo mode saved no picture"
photo "$picture" || fail "the picture taken in photo mode shows the HUD or the pause screen"
key Escape
wait_for pause back-from-photo-mode
click "${first_button[@]}"
wait_for run resumed
key Escape
wait_for pause second-pause
click "${pause_main_menu[@]}"
wait_for question leave-question
amber "$out/leave-question.png" "$no_focus_edge" || fail "the question opened without its safe answer (Stay) selected"
key Escape
wait_for pause question-closed
click "${pause_main_menu[@]}"
wait_for question leave-question-again
click "${yes_button[@]}"
wait_for menu menu-after-leaving
click "${first_button[@]}"
wait_for run second-run
key Escape
wait_for pause third-pause
click "${pause_main_menu[@]}"
wait_for question leave-question-third
click "${yes_button[@]}"
wait_for menu menu-after-second-run
click "${menu_quit[@]}"
wait_for question quit-question
click "${yes_button[@]}"

ends "the main menu's Quit" first-launch
cat "$out/first-launch.txt"

stat() { awk -v k="$1:" '$1 == k { print $2 }' "$out/first-launch.txt"; }
[ "$(stat intro_skipped)" = 1 ] || fail "the intro should have been skipped once, not $(stat intro_skipped)"
# The showcase and back, then the game: three scenes after the title.
[ "$(stat scenes_loaded)" = 3 ] || fail "the showcase, the title again and the game should have loaded after the first title, not $(stat scenes_loaded)"
[ "$(stat showcase_returns)" = 1 ] || fail "the showcase was not left back to the title"
[ "$(stat runs_started)" = 2 ] || fail "two runs should have started, not $(stat runs_started)"
[ "$(stat runs_left)" = 2 ] || fail "two runs should have been left for the main menu, not $(stat runs_left)"
[ "$(stat runs_ended)" = 0 ] || fail "no run should have ended, not $(stat runs_ended)"
[ "$(stat run_start_distance_max)" = 0 ] || fail "a run started at $(stat run_start_distance_max) m, not 0 m"
[ "$(stat photo_mode_opened)" = 1 ] || fail "photo mode should have opened once, not $(stat photo_mode_opened)"
[ "$(stat photo_pictures)" = 1 ] || fail "one picture should have been taken in photo mode, not $(stat photo_pictures)"
[ "$(stat hud_alpha_on_menus_max)" = 0 ] || fail "the HUD showed over the menus (alpha $(stat hud_alpha_on_menus_max))"
# The pictures: the HUD's bars in flight, none of them on the main menu after the run was left.
hud "$out/first-run.png" || fail "the HUD is missing in flight"
menu "$out/menu-after-leaving.png" || fail "the main menu after leaving a run is not a clean main menu"

# Again: Play, then Title on the game's main menu back to the title (its menu at once, without the intro), then Quit and Yes.
launch title-second-launch
click "${title_play[@]}"
wait_for game_menu second-launch-menu
click "${menu_title[@]}"
wait_for title back-from-the-game
click "${title_quit[@]}"
wait_for title_question title-quit-question
click "${yes_button[@]}"
ends "the title's Yes" title-second-launch
grep -q '^title_returns: 1$' "$out/title-second-launch.txt" || fail "Title on the game's main menu did not go back to the title once"
say "passed ($polls pictures read)"
