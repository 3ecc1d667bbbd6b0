#!/usr/bin/env bash
# Runs one real-X check script (python3 SCRIPT DLL) against the game's window under Xvfb and openbox on a
# 1280x720 screen, installing what is missing. Usage: under_openbox.sh SCRIPT SECONDS [DLL]
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$root"
script="$1" seconds="$2"

packages=(xvfb xauth xdotool openbox x11-utils)
missing=()
for p in "${packages[@]}"; do
    dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done
if [ "${#missing[@]}" -gt 0 ]; then
    echo "Installing: ${missing[*]}"
    apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

dll="${3:-$root/src/Tarnwick.Desktop/bin/Release/net10.0/Tarnwick.dll}"
if [ ! -f "$dll" ]; then
    dotnet build src/Tarnwick.Desktop -c Release -v q -nologo >/dev/null
fi

# openbox frames the window like a desktop would; it ends with the X server.
timeout "$seconds" xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
    openbox >/dev/null 2>&1 &
    sleep 1
    python3 "$1" "$2"
' _ "$script" "$dll"
