#!/usr/bin/env bash
# The arena path by real X clicks (.ci/arena_path.py) in the game's window under Xvfb and openbox on a
# 1280x720 screen. One PASS/FAIL line per check; exits non-zero when any fails.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"

packages=(xvfb xauth xdotool openbox)
missing=()
for p in "${packages[@]}"; do
    dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done
if [ "${#missing[@]}" -gt 0 ]; then
    echo "Installing: ${missing[*]}"
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

dll="${1:-$root/src/Tarnwick.Desktop/bin/Release/net10.0/Tarnwick.dll}"
if [ ! -f "$dll" ]; then
    dotnet build src/Tarnwick.Desktop -c Release -v q -nologo >/dev/null
fi

# openbox frames the window like a desktop would; it ends with the X server.
timeout 180 xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
    openbox >/dev/null 2>&1 &
    sleep 1
    python3 "$1" "$2"
' _ "$root/.ci/arena_path.py" "$dll"
