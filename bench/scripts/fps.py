#!/usr/bin/env python3
"""Frames per second of the real window under Xvfb (software GL), median of several runs.

usage: bench/scripts/fps.py GAME_DLL [--runs 5] [--frames 300] [--battle] [--game-arg=--no-vsync ...]
Without --battle: the main menu once it is ready. With --battle: Level_15 on Easy started from the command
line, at fast speed, measured after 40 s of game time (the first waves on the road, towers the player has
built none). Each run: a fresh data folder; the window counts the time for --frames frames through the
automation driver's "frames" command.
"""
import argparse, json, os, statistics, subprocess, tempfile, time, shutil

def one_run(dll, display, frames, battle, extra):
    env = dict(os.environ, DISPLAY=display)
    data = tempfile.mkdtemp(prefix="tarnwick-fps-")
    args = ["dotnet", dll, "--data-dir", data, "--automation", "--width", "1280", "--height", "720"] + extra
    if battle:
        args += ["--level", "Level_15", "--difficulty", "Easy"]
    game = subprocess.Popen(args, env=env, stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True, bufsize=1)
    def ask(cmd):
        game.stdin.write(json.dumps(cmd) + "\n")
        game.stdin.flush()
        return json.loads(game.stdout.readline())
    try:
        start = time.monotonic()
        while time.monotonic() - start < 60:
            w = ask({"cmd": "window"})
            if (not battle and w.get("view") == "MainMenuView") or (battle and w.get("view") == "GameView"):
                break
            time.sleep(0.1)
        if battle:
            ask({"cmd": "key", "key": "F"})
            ask({"cmd": "seconds", "s": 40})
        ask({"cmd": "frames", "n": 30})
        t = time.monotonic()
        ask({"cmd": "frames", "n": frames})
        return frames / (time.monotonic() - t)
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
    p.add_argument("--game-arg", dest="extra", action="append", default=[])
    a = p.parse_args()
    read_end, write_end = os.pipe()
    xvfb = subprocess.Popen(["Xvfb", "-displayfd", str(write_end), "-screen", "0", "1280x720x24", "-nolisten", "tcp"],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, pass_fds=(write_end,))
    os.close(write_end)
    with os.fdopen(read_end) as pipe:
        display = ":" + pipe.readline().strip()
    try:
        rates = []
        for i in range(a.runs):
            fps = one_run(a.dll, display, a.frames, a.battle, a.extra)
            rates.append(fps)
            print(f"run {i + 1}: {fps:.1f} FPS", flush=True)
        print(f"median {statistics.median(rates):.1f} FPS over {len(rates)} runs")
    finally:
        xvfb.terminate()
        xvfb.wait()

if __name__ == "__main__":
    main()
