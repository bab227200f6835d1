#!/usr/bin/env python3
"""Watches a program's window through the framebuffer file of a virtual display (Xvfb -fbdir).

  watch.py figures FB SETTLE SECONDS DRAW -- PROGRAM...
      starts PROGRAM, prints "first_picture_s cores rss_mb": the seconds until a picture is on
      the display, the cores it uses over SECONDS after SETTLE more, and its resident memory then.
      DRAW "x,y,r" holds the real mouse button down while circling r pixels around (x, y) from
      the start of SETTLE to the end of SECONDS; "-" leaves the pointer alone.
  watch.py latency FB X Y RADIUS MOVES
      with a running program whose tracing stroke starts at (X, Y): presses there, then MOVES
      times moves the real pointer to a point without ink at most RADIUS pixels from it and
      prints the milliseconds until ink colour shows under the pointer, one line each.
  watch.py shot FB OUT.png
      saves what the display shows as a PNG picture.

The display's pixel size and layout are read from the XWD header of the framebuffer file.
"""
import math
import mmap
import os
import struct
import subprocess
import sys
import threading
import time
import zlib

INK = (51, 77, 219)


class Framebuffer:
    def __init__(self, path):
        self.file = open(path, "rb")
        self.map = mmap.mmap(self.file.fileno(), 0, access=mmap.ACCESS_READ)
        header = struct.unpack(">25I", self.map[:100])
        header_size, self.width, self.height = header[0], header[4], header[5]
        self.stride, ncolors = header[12], header[19]
        self.start = header_size + 12 * ncolors

    def pixel(self, x, y):
        at = self.start + y * self.stride + 4 * x
        b, g, r = self.map[at], self.map[at + 1], self.map[at + 2]
        return r, g, b

    def lit_share(self):
        """The share of a coarse grid of pixels that is not black."""
        lit = total = 0
        for y in range(4, self.height, 16):
            for x in range(4, self.width, 16):
                total += 1
                lit += self.pixel(x, y) != (0, 0, 0)
        return lit / total

    def ink_near(self, x, y, reach=2):
        for dy in range(-reach, reach + 1):
            for dx in range(-reach, reach + 1):
                r, g, b = self.pixel(x + dx, y + dy)
                if abs(r - INK[0]) + abs(g - INK[1]) + abs(b - INK[2]) < 60:
                    return True
        return False


def cpu_seconds(pid):
    with open(f"/proc/{pid}/stat") as stat:
        fields = stat.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / os.sysconf("SC_CLK_TCK")


def resident_mb(pid):
    with open(f"/proc/{pid}/status") as status:
        for line in status:
            if line.startswith("VmRSS:"):
                return int(line.split()[1]) / 1024
    return 0.0


def xdotool(*words):
    subprocess.run(["xdotool", *map(str, words)], check=True)


class Circling:
    """Moves the pointer round a circle at about 100 moves a second, one xdotool run a second, until stopped."""

    def __init__(self, x, y, r):
        self.stopped = threading.Event()
        self.thread = threading.Thread(target=self.run, args=(x, y, r), daemon=True)
        self.thread.start()

    def run(self, x, y, r):
        step = 0
        while not self.stopped.is_set():
            words = []
            for _ in range(100):
                angle = step * 2 * math.pi / 60
                words += ["mousemove", round(x + r * math.cos(angle)), round(y + r * math.sin(angle)), "sleep", "0.01"]
                step += 1
            subprocess.run(["xdotool", *map(str, words)], check=True)

    def kill(self):
        self.stopped.set()
        self.thread.join()


def figures(fb_path, settle, seconds, draw, program):
    empty = Framebuffer(fb_path)
    started = time.monotonic()
    child = subprocess.Popen(program, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    first = float("nan")
    while time.monotonic() - started < 30 and child.poll() is None:
        if empty.lit_share() > 0.05:
            first = time.monotonic() - started
            break
        time.sleep(0.002)
    mover = None
    if draw != "-":
        x, y, r = map(int, draw.split(","))
        time.sleep(1)
        xdotool("mousemove", x + r, y)
        xdotool("mousedown", 1)
        mover = Circling(x, y, r)
    time.sleep(settle)
    before, clock = cpu_seconds(child.pid), time.monotonic()
    time.sleep(seconds)
    cores = (cpu_seconds(child.pid) - before) / (time.monotonic() - clock)
    rss = resident_mb(child.pid)
    if mover:
        mover.kill()
        xdotool("mouseup", 1)
    child.terminate()
    child.wait()
    print(f"{first:.2f} {cores:.3f} {rss:.0f}")


def latency(fb_path, x0, y0, x1, y1, moves):
    fb = Framebuffer(fb_path)
    length = math.hypot(x1 - x0, y1 - y0)
    steps = int(length // 20)
    done = 0
    while done < moves:
        xdotool("mousemove", x0, y0)
        time.sleep(0.3)
        xdotool("mousedown", 1)
        time.sleep(0.3)
        for step in range(1, steps + 1):
            tx, ty = round(x0 + (x1 - x0) * step / steps), round(y0 + (y1 - y0) * step / steps)
            before = fb.pixel(tx, ty)
            if done == moves or fb.ink_near(tx, ty):
                continue
            subprocess.run(["xdotool", "mousemove", str(tx), str(ty)], check=True)
            moved = time.monotonic()
            while fb.pixel(tx, ty) == before and time.monotonic() - moved < 1:
                time.sleep(0.0005)
            print(f"{1000 * (time.monotonic() - moved):.1f}", flush=True)
            done += 1
            time.sleep(0.05 + 0.05 * (step % 3) / 2)
        xdotool("mouseup", 1)
        time.sleep(1.5)


def shot(fb_path, out):
    fb = Framebuffer(fb_path)
    rows = bytearray()
    for y in range(fb.height):
        rows.append(0)
        line = fb.map[fb.start + y * fb.stride:fb.start + y * fb.stride + 4 * fb.width]
        for x in range(0, len(line), 4):
            rows += bytes((line[x + 2], line[x + 1], line[x]))

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data))

    with open(out, "wb") as png:
        png.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", fb.width, fb.height, 8, 2, 0, 0, 0))
                  + chunk(b"IDAT", zlib.compress(bytes(rows), 6)) + chunk(b"IEND", b""))


def main(argv):
    if argv[1] == "figures":
        split = argv.index("--")
        fb, settle, seconds, draw = argv[2:6]
        figures(fb, float(settle), float(seconds), draw, argv[split + 1:])
    elif argv[1] == "latency":
        latency(argv[2], *map(int, argv[3:8]))
    elif argv[1] == "shot":
        shot(argv[2], argv[3])
    else:
        sys.exit(f"unknown command {argv[1]}")


if __name__ == "__main__":
    main(sys.argv)
