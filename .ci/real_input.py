#!/usr/bin/env python3
"""Real-X input checks: the game in its window under Xvfb and a window manager, driven by xdotool.

The automation driver only reads state here; every press, drag and key comes from X. One line per check,
"PASS name: detail" or "FAIL name: detail"; the exit code is the number of failed checks (capped at 100).
Usage: real_input.py DLL  (DISPLAY must name a running X server with a window manager).
"""
import json
import os
import queue
import subprocess
import sys
import tempfile
import threading
import time

DLL = sys.argv[1]
HOLD = 0.05  # seconds a button or key is held for an ordinary press
failures = 0


def report(ok, name, detail):
    global failures
    if not ok:
        failures += 1
    print(f"{'PASS' if ok else 'FAIL'} {name}: {detail}", flush=True)


def x(*args):
    subprocess.run(["xdotool", *[str(a) for a in args]], check=True, stdout=subprocess.DEVNULL)


class Game:
    def __init__(self, *args):
        self.data = tempfile.mkdtemp(prefix="tarnwick-real-input-")
        self.proc = subprocess.Popen(
            ["dotnet", DLL, "--data-dir", self.data, "--automation", *args],
            stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True, bufsize=1)
        self.lines = queue.Queue()
        threading.Thread(target=self._read, daemon=True).start()
        self.window = None

    def _read(self):
        for line in self.proc.stdout:
            self.lines.put(line)

    def cmd(self, **request):
        self.proc.stdin.write(json.dumps(request) + "\n")
        self.proc.stdin.flush()
        try:
            return json.loads(self.lines.get(timeout=30))
        except queue.Empty:
            raise RuntimeError(f"no answer to {request}")

    def get(self, **request):
        answer = self.cmd(cmd="get", **request)
        if not answer.get("ok"):
            raise RuntimeError(f"{request}: {answer.get('error')}")
        return answer["value"]

    def view(self):
        return self.cmd(cmd="window").get("view")

    def wait_view(self, view, seconds=60):
        end = time.time() + seconds
        while time.time() < end:
            if self.view() == view:
                return True
            time.sleep(0.2)
        return False

    def find_window(self):
        end = time.time() + 30
        while time.time() < end:
            out = subprocess.run(["xdotool", "search", "--pid", str(self.proc.pid)], capture_output=True, text=True).stdout.split()
            for w in out:
                name = subprocess.run(["xdotool", "getwindowname", w], capture_output=True, text=True).stdout.strip()
                if name == "Tarnwick":
                    self.window = w
                    return w
            time.sleep(0.2)
        raise RuntimeError("the game's window did not appear")

    def offset(self):
        """The letterboxed picture's top-left inside the window (the driver's screen points are the picture's)."""
        geometry = subprocess.run(["xdotool", "getwindowgeometry", "--shell", self.window], capture_output=True, text=True).stdout
        values = dict(line.split("=", 1) for line in geometry.split())
        w, h = int(values["WIDTH"]), int(values["HEIGHT"])
        if w * 9 > h * 16:
            return ((w - (h * 16 + 4) // 9) // 2, 0)
        return (0, (h - (w * 9 + 8) // 16) // 2)

    def point(self, path):
        found = self.cmd(cmd="find", path=path)
        if not found.get("ok") or not found["objects"]:
            raise RuntimeError(f"nothing at {path}: {found}")
        sx, sy = found["objects"][0]["screen"]
        ox, oy = self.offset()
        return int(round(sx + ox)), int(round(sy + oy))

    def move(self, px, py):
        x("mousemove", "--window", self.window, px, py)

    def click(self, path_or_point, button=1):
        px, py = self.point(path_or_point) if isinstance(path_or_point, str) else path_or_point
        self.move(px, py)
        time.sleep(0.1)
        x("mousedown", button)
        time.sleep(HOLD)
        x("mouseup", button)
        time.sleep(0.3)

    def stop(self):
        try:
            self.cmd(cmd="quit")
        except Exception:
            pass
        try:
            self.proc.wait(timeout=10)
        except subprocess.TimeoutExpired:
            self.proc.kill()
        subprocess.run(["rm", "-rf", self.data])


def wait_for(condition, seconds=3.0):
    """Polls until the condition holds (a loaded machine may take a few frames more); returns its last value."""
    end = time.time() + seconds
    while True:
        value = condition()
        if value or time.time() > end:
            return value
        time.sleep(0.1)


def check(name, body):
    try:
        body()
    except Exception as e:  # a check that cannot run has failed
        report(False, name, f"could not run: {e}")


def menu_checks():
    g = Game()
    try:
        g.find_window()
        if not g.wait_view("MainMenuView"):
            report(False, "main menu", "did not open")
            return

        def icon():
            out = subprocess.run(["xprop", "-id", g.window, "_NET_WM_ICON"], capture_output=True, text=True).stdout
            report("Icon (64 x 64)" in out, "window icon", "64x64 _NET_WM_ICON set" if "Icon (64 x 64)" in out else out.strip()[:80])
        check("window icon", icon)

        def fits():
            info = subprocess.run(["xwininfo", "-id", g.window], capture_output=True, text=True).stdout
            v = {k.strip(): int(val) for k, val in (l.split(":", 1) for l in info.splitlines() if ":" in l)
                 if k.strip() in ("Absolute upper-left X", "Absolute upper-left Y", "Width", "Height")}
            frame = subprocess.run(["xprop", "-id", g.window, "_NET_FRAME_EXTENTS"], capture_output=True, text=True).stdout
            left, right, top, bottom = [int(n) for n in frame.split("=")[1].split(",")] if "=" in frame else (0, 0, 0, 0)
            wx, wy, ww, wh = v["Absolute upper-left X"], v["Absolute upper-left Y"], v["Width"], v["Height"]
            ok = wx - left >= 0 and wy - top >= 0 and wx + ww + right <= 1280 and wy + wh + bottom <= 720
            report(ok, "window fits the screen", f"{ww}x{wh} at {wx},{wy} with a frame of {top}/{left}/{bottom}/{right} px on 1280x720")
        time.sleep(1)
        check("window fits the screen", fits)

        # The menu drops in on start and a press during that only ends the animation.
        time.sleep(2)
        for _ in range(3):
            g.click("GUIManager/MainMenuWindow(Clone)/MainMenuView/Board/optionButton")
            if g.wait_view("OptionView", 3):
                break
        if g.view() != "OptionView":
            report(False, "options", "a real click on Options did not open them")
            return
        knob = "GUIManager/MainMenuWindow(Clone)/OptionView/Frame/musicVolume"
        time.sleep(1.5)  # the options board drops in too

        def drag_knob():
            before = g.get(path=knob, type="Slider", member="Value")
            px, py = g.point(knob)
            g.move(px, py)
            time.sleep(0.1)
            x("mousedown", 1)
            for step in range(1, 21):
                g.move(px - 20 * step, py)
                time.sleep(0.02)
            wait_for(lambda: g.get(path=knob, type="Slider", member="Value") <= 0.01, 2)
            held = g.get(path=knob, type="Slider", member="Value")
            x("mouseup", 1)
            time.sleep(0.3)
            after = g.get(path=knob, type="Slider", member="Value")
            report(held <= 0.01 and after <= 0.01, "volume knob drag",
                   f"music volume {before:.2f} -> {held:.2f} while held -> {after:.2f} after 400 px left")
        check("volume knob drag", drag_knob)

        def instant_clicks():
            toggle = "GUIManager/MainMenuWindow(Clone)/OptionView/Frame/musicToggle"
            g.move(*g.point(toggle))
            time.sleep(0.2)
            counted = 0
            for _ in range(4):
                before = g.get(path=toggle, type="Toggle", member="IsOn")
                x("click", 1)  # press and release with no pause between
                if wait_for(lambda: g.get(path=toggle, type="Toggle", member="IsOn") != before, 2):
                    counted += 1
            report(counted == 4, "instant clicks", f"{counted}/4 flipped the music toggle")
        check("instant clicks", instant_clicks)
    finally:
        g.stop()


def battle_checks():
    g = Game("--level", "Level_3", "--difficulty", "Easy")
    try:
        g.find_window()
        if not g.wait_view("GameView"):
            report(False, "battle", f"did not start (view {g.view()})")
            return
        # A first play may show the level's notice over the battle: get past it with a real click.
        for _ in range(3):
            if not g.get(type="GameMenuWindowViewController", member="NotificationPanel.ActiveSelf"):
                break
            g.click("GUIManager/GameWindow(Clone)/NotificationPanel/Frame/ContinuuDescription")
        # Then its description and tips: a real Escape closes each, as a player would.
        for _ in range(6):
            if not (g.get(type="NotificationController", member="IsModalShown")
                    or g.get(type="TutorialsController", member="IsShown")):
                break
            x("key", "Escape")
            time.sleep(0.8)
        g.get(type="GameSpeeds", member="CurrentSpeed")

        def pan():
            cx, cy = g.point("GUIManager")
            g.move(cx, cy)
            time.sleep(0.1)
            x("click", 4)  # the wheel away from the user zooms in
            time.sleep(0.4)
            start = g.get(type="ZoomInOut", member="gameCamera.Transform.Position")
            g.move(cx - 200, cy)
            time.sleep(0.1)
            x("mousedown", 3)
            for step in range(1, 21):
                g.move(cx - 200 + 20 * step, cy)
                time.sleep(0.02)
            x("mouseup", 3)
            time.sleep(0.3)
            end = g.get(type="ZoomInOut", member="gameCamera.Transform.Position")
            moved = abs(end[0] - start[0])
            report(moved > 1.0, "right-drag pan", f"camera x {start[0]:.2f} -> {end[0]:.2f} for a 400 px drag")
            g.move(cx + 200, cy)
            time.sleep(0.1)
            x("mousedown", 2)
            for step in range(1, 21):
                g.move(cx + 200 - 20 * step, cy)
                time.sleep(0.02)
            x("mouseup", 2)
            time.sleep(0.3)
            back = g.get(type="ZoomInOut", member="gameCamera.Transform.Position")
            report(back[0] - end[0] > 1.0, "middle-drag pan", f"camera x {end[0]:.2f} -> {back[0]:.2f} for a 400 px drag back")
            # Back to the whole map for the checks that follow.
            g.move(cx, cy)
            x("click", 5)
            time.sleep(0.4)
        check("right- and middle-drag pan", pan)

        def escapes():
            counted = 0
            for i in range(4):
                expected = "MenuGameView" if i % 2 == 0 else "GameView"
                x("key", "--delay", "0", "Escape")  # no pause between press and release
                if wait_for(lambda: g.view() == expected, 2):
                    counted += 1
            report(counted == 4, "instant Escapes", f"{counted}/4 opened or closed the pause menu")
        check("instant Escapes", escapes)

        def build_through_pause():
            if g.view() != "GameView":
                x("key", "Escape")
                time.sleep(0.4)
            gold = g.get(type="ResourcesManager", member="Gold")
            g.click("Level_3(Clone)/Tiles/Tile2")
            selected = g.get(type="TowerManager", member="TileSelected")
            button = g.point("Level_3(Clone)/Tiles/Tile2/TileMenu/BuildPanel/Panel/Buildarrow")
            # The HUD's menu button (Escape would first close the panel itself).
            g.click(g.cmd(cmd="find", name="menuToggle")["objects"][0]["path"])
            wait_for(lambda: g.view() == "MenuGameView", 2)
            paused = g.view()
            g.click(button)
            gold_after = g.get(type="ResourcesManager", member="Gold")
            towers = g.cmd(cmd="find", type="TowerController").get("objects", [])
            ok = selected is not None and paused == "MenuGameView" and gold_after == gold and not towers
            report(ok, "build through the pause menu",
                   f"panel opened: {selected is not None}, view {paused}, gold {gold} -> {gold_after}, towers {len(towers)}")
        check("build through the pause menu", build_through_pause)
    finally:
        g.stop()



def account_checks():
    """The account forms and the leaderboard by real clicks and typing; every wait for a server ends offline."""
    g = Game("--width", "1280", "--height", "720")
    main, start = "GUIManager/MainMenuWindow(Clone)/", "GUIManager/StartWindow(Clone)/"

    def key(k):
        x("keydown", k)
        time.sleep(HOLD)
        x("keyup", k)
        time.sleep(0.12)

    def typed(text):
        for ch in text:
            key({"@": "at", ".": "period"}.get(ch, ch))

    def message():
        return g.get(type="NotificationController", member="messageNotification.messageText.Content")

    def message_shown():
        return g.get(type="NotificationController", member="messageNotification.IsShown")

    def close_message():
        g.click("Managers/NotificationController/Notifications/MessageNotification/Frame/closeButton")

    def settled(seconds=8):
        """Waits for the loading overlay to go; returns the seconds it took, or None."""
        began = time.time()
        gone = wait_for(lambda: not g.get(type="LoadingController", member="loadingController.ActiveSelf"), seconds)
        return time.time() - began if gone else None

    try:
        g.find_window()
        g.wait_view("MainMenuView")
        time.sleep(1.5)

        def login_forms():
            g.click(main + "MainMenuView/linkAccountButton")
            time.sleep(0.5)
            g.click(main + "MainMenuView/notificationPanelForLinkingUser/Frame/confirmLinkButton")
            wait_for(lambda: g.view() == "AccountView")

            def by_name(name):
                return g.cmd(cmd="find", name=name)["objects"][0]["path"]
            # Rename offers a suggested name: the first key typed replaces it rather than adding to it.
            g.click(by_name("renameButton"))
            g.click(by_name("renameField"))
            typed("grok")
            renamed = g.get(type="AccountView", member="renameField.Text")
            report(renamed == "grok", "typing a new name replaces the suggested one", repr(renamed))
            g.click(by_name("renameBackButton"))
            wait_for(lambda: g.get(type="AccountView", member="onlinePart.ActiveSelf"))
            g.click(main + "AccountView/Frame/onlinePart/loginButton")
            took = settled()
            report(took is not None and g.view() == "LogInView" and message_shown(), "go online: the login view's wait ends offline",
                   f"{took} s, view {g.view()}, {message()!r}")
            close_message()
            g.click(start + "LogInView/Frame/usernameField")
            typed("Grokws")
            key("Tab")
            typed("Secret99")
            user = g.get(type="LogInView", member="usernameField.Text")
            password = g.get(type="LogInView", member="passwordField.Text")
            report(user == "Grokws" and password == "Secret99", "typing into the login fields, Tab to the next",
                   f"{user!r}, password of {len(password)}")
            g.click(start + "LogInView/Frame/mailLoginButton")
            took = settled()
            stored = subprocess.run(["grep", "-rl", "Secret99", g.data], capture_output=True, text=True).stdout.strip()
            report(took is not None and message_shown() and not stored, "a login attempt ends offline and no file keeps the password",
                   f"{took} s, files with it: {stored or 'none'}")
            close_message()

            g.click(start + "LogInView/Frame/signUpButton")
            form = start + "RegistrationPanelView/Frame/"
            for values, expected in ((("Grok", "pw", "grok@tarnwick", "pw"), "Email address is invalid!"),
                                     (("Grok", "pw", "grok@tarnwick.org", "wp"), "Passwords do not match!")):
                for field, text in zip(("usernameField", "passwordField", "emailField", "confirmPasswordField"), values):
                    g.click(form + field)
                    for _ in range(len(text) + 4):
                        key("BackSpace")
                    typed(text)
                g.click(form + "createAccountButton")
                report(wait_for(lambda: message() == expected), f"sign-up: {expected}", message())
                close_message()
            g.click(form + "loginButton")
            g.click(start + "LogInView/Frame/resetButton")
            g.click(start + "ResetPasswordView/Frame/emailField")
            typed("grok")
            g.click(start + "ResetPasswordView/Frame/resetButton")
            report(wait_for(lambda: message() == "Email address is invalid!"), "reset with a bad address", message())
            close_message()
            # Escape steps back a view at a time (reset, login) until the menu; once there it is not pressed again.
            for _ in range(3):
                if g.cmd(cmd="window").get("window") == "MainMenuWindow":
                    break
                key("Escape")
                time.sleep(0.6)
            back = wait_for(lambda: g.cmd(cmd="window").get("window") == "MainMenuWindow")
            report(back, "Escape goes back to the main menu", g.cmd(cmd="window").get("window"))
        check("account forms", login_forms)

        def map_board():
            g.cmd(cmd="call", type="GameManager", member="UserGame", method="ModifyHordeResources", args=[1.234e-9, 17, 260])
            g.click(main + "MainMenuView/Board/playButton")
            time.sleep(0.6)
            g.click(main + "GameModeView/Frame/campaignToggle")
            g.click(main + "GameModeView/Frame/continueButton")
            # Past the story, then the map tour a first visit opens (Escape closes it as the player would).
            for _ in range(8):
                if (g.view() == "MapView" and not g.get(type="StoryController", member="IsAnyOpen")
                        and not g.get(type="TutorialCampaignMap", member="IsOpen")):
                    break
                key("Escape")
                time.sleep(0.8)
            if message_shown():
                close_message()
            g.click(g.cmd(cmd="find", name="leaderboardsViewToggle")["objects"][0]["path"])
            took = settled()
            record = g.get(type="LeaderboardsView", member="ownRecords[0].Content")
            report(took is not None and "1234 points" in record, "the map's leaderboard ends its wait and shows the player's records",
                   f"{took} s, {record!r}")
            close_message()
            g.click("Managers/LeaderboardsView/LeaderboardPanel/Frame/closeButton")
            report(wait_for(lambda: g.view() == "MapView" and not g.get(type="LeaderboardsView", member="IsShown")),
                   "the board closes back to the map", g.view())
        check("map leaderboard", map_board)
    finally:
        g.stop()

check("menu checks", menu_checks)
check("battle checks", battle_checks)
check("account checks", account_checks)
sys.exit(min(failures, 100))
