#!/usr/bin/env bash
# Real-X input checks: the game's window under Xvfb and openbox on a 1280x720 screen, pressed and dragged
# with xdotool (a volume knob dragged, right- and middle-drag pan, instant clicks and Escapes, a click through
# the pause menu, the window icon and its fit on the screen). One line per check; exits non-zero when any fails.
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
exec "$here/under_openbox.sh" "$here/real_input.py" 240 "$@"
