#!/usr/bin/env python3
"""Frames per second of the real window under Xvfb (software GL), median of several runs.

usage: bench/scripts/fps.py GAME_DLL [--runs 5] [--frames 300] [--battle | --busy] [--settle S] [--screenshot FILE]
                             [--game-arg=--no-vsync ...]
Without --battle or --busy: the main menu once it is ready. With --battle: Level_15 on Easy started from the
command line, at fast speed, measured after 40 s of game time (the first waves on the road, towers the player
has built none, the level's opening notice left open). With --busy: a crowded battle set up through the
automation driver (see busy_battle) with 160-250 invaders on the map and 16 towers at their top level firing,
at fast speed. Each run: a fresh data folder; the window counts the time for --frames frames through the
automation driver's "frames" command.
"""
import argparse, json, os, statistics, subprocess, tempfile, time, shutil
from own_display import start_xvfb, stop_xvfb

# The crowded scene: Level_15 on Hard with its first wave swollen to 400 invaders that walk at a quarter of
# their speed with 60 times their health, so they pile up on both roads instead of dying or getting through;
# gold, ammunition and village health without end; a tower on every one of the 16 pads (the four kinds in
# turn), each raised to its top level; the wave called at once and the game at fast speed.
BUSY_GROUP = {"ElfNumber": 50, "GrinderNumber": 25, "PaladinNumber": 15, "RamNumber": 10, "EnemySpawnTimer": 0.1}
BUSY_SETTLE_S = 10

def busy_battle(ask):
    for kind in ("elfEnemy", "grinderEnemy", "paladinEnemy", "ramEnemy"):
        for member, factor in (("HealthMax", 60), ("Speed", 0.25)):
            path = f"Enemies.{kind}.{member}"
            value = ask({"cmd": "get", "type": "GameManager", "member": path})["value"]
            ask({"cmd": "set", "type": "GameManager", "member": path, "value": value * factor})
    for group in ("Level.Waves[0].EnemiesGroup[0]", "Level.Waves[0].EnemiesGroup[1]", "Level.Waves[0].CurrentGroup"):
        for member, value in BUSY_GROUP.items():
            ask({"cmd": "set", "type": "LevelManager", "member": f"{group}.{member}", "value": value})
    for member in ("Gold", "Ammo", "VillageHealth"):
        ask({"cmd": "set", "type": "ResourcesManager", "member": member, "value": 1000000})
    for i, tile in enumerate(ask({"cmd": "find", "tag": "tile"})["objects"]):
        ask({"cmd": "call", "path": tile["path"] + "/TileMenu", "type": "TileBuild", "method": "Build", "args": [i % 4, 0]})
    # Closing the level's notice starts it: the first wave is queued from the swollen groups.
    ask({"cmd": "click", "path": "Managers/NotificationController/Notifications/LevelNotification/Frame/closeButton"})
    ask({"cmd": "frames", "n": 5})
    for tower in ask({"cmd": "find", "type": "TowerController"})["objects"]:
        for _ in range(2):
            ask({"cmd": "call", "path": tower["path"], "type": "TowerController", "method": "Upgrade", "args": [True]})
    ask({"cmd": "call", "type": "GameView", "method": "GoNow"})
    ask({"cmd": "key", "key": "F"})
    # A new profile's tutorial speaks up as towers become upgradable; close it as a player would. Towers
    # that emptied are reloaded (R) so all keep firing.
    for _ in range(BUSY_SETTLE_S):
        ask({"cmd": "seconds", "s": 1})
        ask({"cmd": "key", "key": "R"})
        if ask({"cmd": "get", "type": "TutorialsController", "member": "IsCloseShown"})["value"]:
            close = ask({"cmd": "find", "name": "TutorialClose"})["objects"]
            if close: ask({"cmd": "click", "path": close[0]["path"]})

def cpu_seconds(pid):
    """User and system time of a process and all its threads so far (rasterizer threads included)."""
    with open(f"/proc/{pid}/stat") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / os.sysconf("SC_CLK_TCK")

def invaders(ask):
    return len(ask({"cmd": "find", "type": "EnemyController"})["objects"])

def one_run(dll, display, frames, battle, busy, extra, shot=None, server=None, settle=0):
    env = dict(os.environ, DISPLAY=display)
    data = tempfile.mkdtemp(prefix="tarnwick-fps-")
    args = ["dotnet", dll, "--data-dir", data, "--automation", "--width", "1280", "--height", "720"] + extra
    if battle:
        args += ["--level", "Level_15", "--difficulty", "Easy"]
    elif busy:
        args += ["--level", "Level_15", "--difficulty", "Hard"]
    game = subprocess.Popen(args, env=env, stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True, bufsize=1)
    def ask(cmd):
        game.stdin.write(json.dumps(cmd) + "\n")
        game.stdin.flush()
        answer = json.loads(game.stdout.readline())
        if not answer.get("ok"):
            raise RuntimeError(f"the game refused {cmd}: {answer.get('error')}")
        return answer
    try:
        start = time.monotonic()
        while time.monotonic() - start < 60:
            w = ask({"cmd": "window"})
            if w.get("view") == ("GameView" if battle or busy else "MainMenuView"):
                break
            time.sleep(0.1)
        if battle:
            ask({"cmd": "key", "key": "F"})
            ask({"cmd": "seconds", "s": 40})
        elif busy:
            busy_battle(ask)
        if settle > 0:
            ask({"cmd": "seconds", "s": settle})
        if busy:
            ask({"cmd": "key", "key": "R"})
        ask({"cmd": "frames", "n": 30})
        before = invaders(ask) if busy else None
        t = time.monotonic()
        cpu = (cpu_seconds(game.pid), cpu_seconds(server))
        ask({"cmd": "frames", "n": frames})
        rate = frames / (time.monotonic() - t)
        # CPU per frame is steadier than frames per second on a shared machine: the game's (with the GL
        # rasterizer's threads) and the X server's (it takes each presented frame).
        per_frame = ((cpu_seconds(game.pid) - cpu[0]) * 1000 / frames, (cpu_seconds(server) - cpu[1]) * 1000 / frames)
        if shot:
            ask({"cmd": "screenshot", "file": os.path.abspath(shot)})
        return rate, per_frame, (before, invaders(ask)) if busy else None
    finally:
        try:
            ask({"cmd": "quit"})
            game.wait(timeout=10)
        except Exception:
            game.kill()
        shutil.rmtree(data, ignore_errors=True)

def main():
    p = argparse.ArgumentParser()
    p.add_argument("dll")
    p.add_argument("--runs", type=int, default=5)
    p.add_argument("--frames", type=int, default=300)
    p.add_argument("--battle", action="store_true")
    p.add_argument("--busy", action="store_true")
    p.add_argument("--settle", type=float, default=0, help="seconds to wait before measuring (the menu's evening glow ends 6.5 s after it shows)")
    p.add_argument("--screenshot", help="a PNG of what the first run measured, taken after it")
    p.add_argument("--game-arg", dest="extra", action="append", default=[])
    a = p.parse_args()
    xvfb, display = start_xvfb()
    try:
        rates, games, servers = [], [], []
        for i in range(a.runs):
            fps, cpu, crowd = one_run(a.dll, display, a.frames, a.battle, a.busy, a.extra, a.screenshot if i == 0 else None, xvfb.pid, a.settle)
            rates.append(fps)
            games.append(cpu[0])
            servers.append(cpu[1])
            note = f" ({crowd[0]} invaders before, {crowd[1]} after)" if crowd else ""
            print(f"run {i + 1}: {fps:.1f} FPS, CPU a frame: game {cpu[0]:.1f} ms, X server {cpu[1]:.1f} ms{note}", flush=True)
        print(f"median {statistics.median(rates):.1f} FPS, CPU a frame: game {statistics.median(games):.1f} ms, "
              f"X server {statistics.median(servers):.1f} ms, over {len(rates)} runs")
    finally:
        stop_xvfb(xvfb)

if __name__ == "__main__":
    main()
