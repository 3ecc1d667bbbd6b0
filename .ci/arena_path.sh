#!/usr/bin/env bash
# The arena path by real X clicks (.ci/arena_path.py) in the game's window under Xvfb and openbox on a
# 1280x720 screen. One PASS/FAIL line per check; exits non-zero when any fails.
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
exec "$here/under_openbox.sh" "$here/arena_path.py" 180 "$@"
