#!/usr/bin/env python3
"""Times the window's start-up under Xvfb: launch -> first painted (non-black) picture, and
launch -> main menu ready for input (the automation driver reports the main menu view open).

usage: bench/scripts/startup.py GAME_DLL [--runs 5] [--cached]
Each run starts from a fresh data folder; with --cached that folder is given the cache a warm-up run
left (painted pictures), so only the cache is warm, never the profile. Needs Xvfb and xwd (x11-apps). Prints every run and the medians.
"""
import argparse, os, select, shutil, statistics, subprocess, sys, tempfile, time
from own_display import data_folder, start_xvfb, stop_xvfb

def painted(display):
    shot = subprocess.run(["xwd", "-root", "-silent", "-display", display], capture_output=True).stdout
    if len(shot) < 200:
        return False
    header = int.from_bytes(shot[0:4], "big")
    ncolors = int.from_bytes(shot[76:80], "big")
    pixels = shot[header + ncolors * 12:]
    return pixels.count(0) < len(pixels) * 0.999

def one_run(dll, data_dir, display):
    env = dict(os.environ, DISPLAY=display)
    # The last run's window must be gone before the clock starts.
    settle = time.monotonic()
    while painted(display) and time.monotonic() - settle < 10:
        time.sleep(0.05)
    start = time.monotonic()
    errors = tempfile.TemporaryFile(mode="w+")
    game = subprocess.Popen(["dotnet", dll, "--data-dir", data_dir, "--automation"], env=env,
                            stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=errors, text=True, bufsize=1)
    first = ready = None
    asked = 0.0
    while time.monotonic() - start < 60 and (first is None or ready is None):
        now = time.monotonic()
        if first is None and painted(display):
            first = time.monotonic() - start
        if game.poll() is not None:
            errors.seek(0)
            print(f"the game ended early (exit code {game.returncode}): {errors.read()[-2000:]}", flush=True)
            return first, None
        if ready is None and now - asked > 0.02:
            try:
                game.stdin.write('{"cmd":"window"}\n')
                game.stdin.flush()
            except BrokenPipeError:
                continue
            asked = now
        while ready is None and select.select([game.stdout], [], [], 0)[0]:
            line = game.stdout.readline()
            if '"MainMenuView"' in line and '"view":"MainMenuView"' in line.replace(" ", ""):
                ready = time.monotonic() - start
        time.sleep(0.005)
    try:
        game.stdin.write('{"cmd":"quit"}\n')
        game.stdin.flush()
        game.wait(timeout=10)
    except Exception:
        game.kill()
    return first, ready

def main():
    p = argparse.ArgumentParser()
    p.add_argument("dll")
    p.add_argument("--runs", type=int, default=5)
    p.add_argument("--cached", action="store_true")
    a = p.parse_args()
    xvfb, display = start_xvfb("-br")
    if painted(display):
        sys.exit(f"the display {display} is not black before the game starts")
    kept = tempfile.mkdtemp(prefix="tarnwick-start-")
    try:
        if a.cached:
            one_run(a.dll, kept, display)
        firsts, readies = [], []
        for i in range(a.runs):
            folder = data_folder("tarnwick-start-", kept if a.cached else None)
            first, ready = one_run(a.dll, folder, display)
            shutil.rmtree(folder, ignore_errors=True)
            print(f"run {i + 1}: first picture {first if first is None else round(first, 2)} s, menu ready {ready if ready is None else round(ready, 2)} s", flush=True)
            if first is not None: firsts.append(first)
            if ready is not None: readies.append(ready)
        if firsts: print(f"median first picture {statistics.median(firsts):.2f} s over {len(firsts)} runs")
        if readies: print(f"median menu ready {statistics.median(readies):.2f} s over {len(readies)} runs")
    finally:
        shutil.rmtree(kept, ignore_errors=True)
        stop_xvfb(xvfb)

if __name__ == "__main__":
    main()
