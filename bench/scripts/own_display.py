"""What the window benchmarks share: a display of their own and a data folder seeded with a kept cache."""
import os, shutil, subprocess, tempfile


def start_xvfb(*extra):
    """Starts Xvfb on a free display number (it tells the number through a pipe); returns (process, ':N')."""
    read_end, write_end = os.pipe()
    xvfb = subprocess.Popen(["Xvfb", "-displayfd", str(write_end), "-screen", "0", "1280x720x24", *extra, "-nolisten", "tcp"],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, pass_fds=(write_end,))
    os.close(write_end)
    with os.fdopen(read_end) as pipe:
        return xvfb, ":" + pipe.readline().strip()


def stop_xvfb(xvfb):
    xvfb.terminate()
    xvfb.wait()


def data_folder(prefix, kept=None):
    """A new data folder; with `kept`, the painted and synthesized caches of an earlier run copied in."""
    folder = tempfile.mkdtemp(prefix=prefix)
    if kept and os.path.isdir(os.path.join(kept, "cache")):
        shutil.copytree(os.path.join(kept, "cache"), os.path.join(folder, "cache"))
    return folder
