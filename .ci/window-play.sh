# What the scripts that play the game through its real window share: reading the display's pictures, keys and clicks by
# xdotool, starting the game past its intro and waiting for it to end. Sourced after out, game, fail, say and a "title" test
# are set.

polls=0

# The mean colour of a region of a picture, as "r g b".
mean() { convert "$1" -crop "$2" +repage -scale '1x1!' -format '%[fx:int(255*r)] %[fx:int(255*g)] %[fx:int(255*b)]' info:; }
amber() { read -r r g b <<<"$(mean "$1" "$2")"; ((r > 200 && g > 120 && g < 215 && b < 90)); }

# Waits until the picture of the display shows STATE (a test of a picture), for at most 30 s; keeps it as NAME.png.
wait_for() {
    local state=$1 name=$2 deadline=$((SECONDS + 30)) shot="$out/poll.png"
    while ((SECONDS < deadline)); do
        import -window root "$shot" 2>/dev/null || true
        polls=$((polls + 1))
        if [ -s "$shot" ] && "$state" "$shot"; then
            cp "$shot" "$out/$name.png"
            say "$name: $state"
            return 0
        fi
        sleep 0.1
    done
    cp "$shot" "$out/$name-failed.png" 2>/dev/null || true
    fail "$name: the display never showed the $state screen (last picture: $out/$name-failed.png)"
}

key() { xdotool keydown "$1"; sleep 0.05; xdotool keyup "$1"; sleep 0.1; }
# A click is a press and a release on the same button, seen in the frame after the release (the engine misses a faster one); with
# rest_pointer set, the pointer then goes there, off the buttons, so that no hover tint changes the colours read next.
click() {
    xdotool mousemove "$1" "$2"
    sleep 0.05
    xdotool mousedown 1
    sleep 0.15
    xdotool mouseup 1
    sleep 0.3
    if [ -n "${rest_pointer:-}" ]; then xdotool mousemove ${rest_pointer}; fi
}

# Starts the game with its output into NAME.txt and errors-NAME.txt, and cuts its intro short (seven seconds; one is enough)
# once its window is up; the title is then kept as NAME.png.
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

# Waits for the game to end by itself after MOMENT (its output is NAME), and fails unless it does, with exit code 0.
ends() {
    for _ in $(seq 100); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
    kill -0 "$pid" 2>/dev/null && fail "the game did not quit from $1"
    trap - EXIT
    wait "$pid" || fail "the game exited from $1 with code $? ($(tail -n 3 "$out/errors-$2.txt"))"
}
