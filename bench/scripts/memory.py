#!/usr/bin/env python3
"""The window's memory under Xvfb (software GL keeps textures in the process): resident set at the main menu,
or in a battle, median of several runs.

usage: bench/scripts/memory.py GAME_DLL [--runs 5] [--settle 12] [--battle] [--cached] [--null-audio] [--game-arg=...]
Without --battle: the main menu, --settle seconds after launch. With --battle: Level_15 on Easy started from
the command line, at fast speed, after 40 s of game time. Each run starts from a fresh data folder; with
--cached that folder is given the cache a warm-up run left (pictures and sounds). --null-audio gives OpenAL
its null device (ALSOFT_DRIVERS=null), so a machine without a sound card still makes the sound buffers a
player's machine holds. Prints, per run, the resident set, its anonymous part (heaps, textures) and the
game's own start-up memory line, then the medians.
"""
import argparse, json, os, shutil, statistics, subprocess, tempfile, time
from own_display import data_folder, start_xvfb, stop_xvfb

def status(pid):
    fields = {}
    with open(f"/proc/{pid}/status") as f:
        for line in f:
            key, _, value = line.partition(":")
            if key in ("VmRSS", "RssAnon", "RssFile"):
                fields[key] = int(value.split()[0]) / 1024
    return fields

def one_run(dll, display, data, a):
    env = dict(os.environ, DISPLAY=display)
    if a.null_audio:
        env["ALSOFT_DRIVERS"] = "null"
    args = ["dotnet", dll, "--data-dir", data, "--automation"] + a.extra
    if a.battle:
        args += ["--level", "Level_15", "--difficulty", "Easy"]
    start = time.monotonic()
    game = subprocess.Popen(args, env=env, stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True, bufsize=1)
    def ask(cmd):
        game.stdin.write(json.dumps(cmd) + "\n")
        game.stdin.flush()
        return json.loads(game.stdout.readline())
    try:
        while time.monotonic() - start < 60:
            view = ask({"cmd": "window"}).get("view")
            if view == ("GameView" if a.battle else "MainMenuView"):
                break
            time.sleep(0.1)
        if a.battle:
            ask({"cmd": "key", "key": "F"})
            ask({"cmd": "seconds", "s": 40})
        else:
            time.sleep(max(0, a.settle - (time.monotonic() - start)))
        figures = status(game.pid)
        lines = ask({"cmd": "log"}).get("lines", [])
        figures["note"] = " | ".join(str(l) for l in lines if "memory" in str(l))
        return figures
    finally:
        try:
            ask({"cmd": "quit"})
            game.wait(timeout=10)
        except Exception:
            game.kill()

def main():
    p = argparse.ArgumentParser()
    p.add_argument("dll")
    p.add_argument("--runs", type=int, default=5)
    p.add_argument("--settle", type=float, default=12)
    p.add_argument("--battle", action="store_true")
    p.add_argument("--cached", action="store_true")
    p.add_argument("--null-audio", action="store_true")
    p.add_argument("--game-arg", dest="extra", action="append", default=[])
    a = p.parse_args()
    xvfb, display = start_xvfb()
    kept = tempfile.mkdtemp(prefix="tarnwick-mem-")
    try:
        if a.cached:
            one_run(a.dll, display, kept, a)
        rss, anon = [], []
        for i in range(a.runs):
            data = data_folder("tarnwick-mem-", kept if a.cached else None)
            f = one_run(a.dll, display, data, a)
            shutil.rmtree(data, ignore_errors=True)
            rss.append(f["VmRSS"])
            anon.append(f["RssAnon"])
            print(f"run {i + 1}: RSS {f['VmRSS']:.0f} MB (anonymous {f['RssAnon']:.0f} MB, files {f['RssFile']:.0f} MB) {f['note']}", flush=True)
        print(f"median RSS {statistics.median(rss):.0f} MB, anonymous {statistics.median(anon):.0f} MB over {len(rss)} runs")
    finally:
        shutil.rmtree(kept, ignore_errors=True)
        stop_xvfb(xvfb)

if __name__ == "__main__":
    main()
