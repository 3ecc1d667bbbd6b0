#!/usr/bin/env python3
"""The arena path by real X clicks: from a new profile, main menu -> mode choice -> Arena -> the arena story (first
visit only) -> arena map -> challenge choice -> each of the five challenges turned to, started and left again.

xdotool does every press; the automation driver only says where a widget is and what is open. One line per
check, "PASS name: detail" or "FAIL name: detail"; the exit code is the number of failed checks.
Usage: arena_path.py DLL  (DISPLAY must name a running X server with a window manager).
"""
import json
import os
import shutil
import subprocess
import sys
import tempfile
import time

DLL = sys.argv[1]
HOLD = 0.05
failures = 0


def report(ok, name, detail):
    global failures
    if not ok:
        failures += 1
    print(f"{'PASS' if ok else 'FAIL'} {name}: {detail}", flush=True)


data = tempfile.mkdtemp(prefix="tarnwick-arena-path-")
game = subprocess.Popen(["dotnet", DLL, "--data-dir", data, "--automation", "--width", "1280", "--height", "720"],
                        stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True, bufsize=1)


def cmd(**k):
    game.stdin.write(json.dumps(k) + "\n")
    game.stdin.flush()
    return json.loads(game.stdout.readline())


def wait(s):
    cmd(cmd="seconds", s=s)


def window_id():
    out = subprocess.run(["xdotool", "search", "--onlyvisible", "--name", "Tarnwick"], capture_output=True, text=True).stdout.split()
    return out[-1] if out else None


def active(name):
    return [o for o in cmd(cmd="find", name=name).get("objects", []) if o.get("active")]


def click(name):
    found = active(name)
    if not found:
        return False
    x, y = found[0]["screen"]
    subprocess.run(["xdotool", "mousemove", "--window", window_id(), str(int(x)), str(int(y))], check=True)
    time.sleep(0.1)
    subprocess.run(["xdotool", "mousedown", "1"], check=True)
    time.sleep(HOLD)
    subprocess.run(["xdotool", "mouseup", "1"], check=True)
    wait(0.6)
    return True


names = ["RandomTowers", "LittleVanniks", "GiantVanniks", "Whack_A_Vannik", "InvisibleVanniks"]
try:
    wait(7)
    for bundle, name in enumerate(names):
        ok = click("playButton") and click("arenaToggle") and click("continueButton")
        wait(1)
        story = bool(active("StoryArenaIntro"))
        report(story == (bundle == 0), f"story {name}", "shown" if story else "not shown")
        if story:
            click("skipButton")
            wait(1)
        view = cmd(cmd="window").get("view")
        report(ok and view == "MapArenaView", f"arena map {name}", f"view {view}")
        click("goToSelectArenaButton")
        for _ in range(bundle):
            click("nextButton")
        chosen = cmd(cmd="get", type="SelectArenaModeView", member="currentIndexArenaMission").get("value")
        click("playButton")
        wait(2)
        click("ContinuuDescription")
        click("GoNowToggle")
        wait(3)
        running = cmd(cmd="get", type="GameManager", member="CurrentArenaLevel").get("value")
        level = [o["path"] for o in cmd(cmd="find", type="ArenaManager").get("objects", [])]
        state = cmd(cmd="get", type="ArenaManager", member="CurrentState").get("value")
        report(chosen == bundle and running == bundle and level == [f"Arena_{name}(Clone)"] and state in (2, 3),
               f"battle {name}", f"chosen {chosen}, running {running}, level {level}, state {state}")
        subprocess.run(["xdotool", "key", "--window", window_id(), "--delay", "50", "Escape"], check=True)
        wait(1)
        click("mainMenuButton")
        wait(1)
        click("YesButton")  # leaving a battle asks first
        wait(1)
        view = cmd(cmd="window").get("view")
        report(view == "MainMenuView", f"back to the menu from {name}", f"view {view}")
finally:
    try:
        cmd(cmd="quit")
    except (OSError, ValueError):
        pass
    try:
        game.wait(timeout=20)
    except subprocess.TimeoutExpired:
        game.kill()
    shutil.rmtree(data, ignore_errors=True)
sys.exit(min(failures, 100))
