"""Symbols drawn inside round badges and buttons, centred on (0, 0), about 40 px across."""
import math

from svg import OUT, path, rect, circle, ellipse, line, light, dark, star_pts, xform, arc_pts

W = "#FFFFFF"


def coin(r=26):
    return [circle(0, 0, r, "#F5C534", OUT, 3.5), circle(0, 0, r * 0.72, "#FFD95A", "#D9A21E", 2.5),
            path([(-r * 0.15, -r * 0.45), (r * 0.15, -r * 0.45), (r * 0.15, r * 0.45), (-r * 0.15, r * 0.45)], "#D9A21E", None, 0, smooth=False),
            ellipse(-r * 0.35, -r * 0.4, r * 0.18, r * 0.1, W, None, 0, 0.8)]


def fishbone(s=1.0):
    out = [line([(-24 * s, 0), (18 * s, 0)], OUT, 10 * s), line([(-24 * s, 0), (18 * s, 0)], "#F4F1E8", 5 * s)]
    for x in (-12, -3, 6):
        for sy in (-1, 1):
            pts = [(x * s, 0), (x * s + 5 * s, sy * 12 * s)]
            out += [line(pts, OUT, 8 * s), line(pts, "#F4F1E8", 3.5 * s)]
    out += [path([(14 * s, 0), (26 * s, -12 * s), (34 * s, 0), (26 * s, 12 * s)], "#F4F1E8", OUT, 3 * s), circle(26 * s, -2 * s, 2.4 * s, OUT, None),
            path([(-24 * s, 0), (-34 * s, -10 * s), (-32 * s, 0), (-34 * s, 10 * s)], "#F4F1E8", OUT, 3 * s, smooth=False)]
    return out


def gear():
    pts = []
    for k in range(16):
        r = 24 if k % 2 == 0 else 18
        for da in (-9, 9):
            a = math.radians(k * 22.5 + da)
            pts.append((r * math.cos(a), r * math.sin(a)))
    return [path(pts, W, OUT, 3, smooth=False), circle(0, 0, 8, "#5A6B80", OUT, 3)]


def note():
    return [ellipse(-10, 14, 9, 7, W, OUT, 3), ellipse(14, 8, 9, 7, W, OUT, 3),
            path([(-2, 14), (-2, -18), (22, -24), (22, 8), (18, 8), (18, -16), (2, -12), (2, 14)], W, OUT, 3, smooth=False)]


def speaker():
    return [path([(-22, -8), (-10, -8), (4, -20), (4, 20), (-10, 8), (-22, 8)], W, OUT, 3, smooth=False),
            path(arc_pts(4, 0, 12, 12, -50, 50, 6), None, W, 4, smooth=True, closed=False),
            path(arc_pts(4, 0, 20, 20, -50, 50, 8), None, W, 4, smooth=True, closed=False)]


def pause():
    return [rect(-14, -18, 10, 36, 3, W, OUT, 3), rect(4, -18, 10, 36, 3, W, OUT, 3)]


def play():
    return [path([(-12, -20), (20, 0), (-12, 20)], W, OUT, 3.5, smooth=False)]


def home():
    return [path([(-24, 0), (0, -22), (24, 0), (17, 0), (17, 20), (-17, 20), (-17, 0)], W, OUT, 3, smooth=False),
            rect(-6, 6, 12, 14, 2, "#C98A3C", OUT, 2.5)]


def mapicon():
    return [path([(-24, -16), (-8, -22), (8, -16), (24, -22), (24, 18), (8, 24), (-8, 18), (-24, 24)], "#FFF1C9", OUT, 3, smooth=False),
            line([(-8, -22), (-8, 18)], "#C9A66B", 2), line([(8, -16), (8, 24)], "#C9A66B", 2),
            line([(-16, 6), (-2, -6), (12, 4)], "#E53935", 2.5), path([(12, -2), (18, 4), (12, 10), (6, 4)], "#E53935", None, 0, smooth=False)]


def cathead(col="#F4A340"):
    return [path([(-20, -6), (-18, -26), (-6, -14)], col, OUT, 3, smooth=False), path([(20, -6), (18, -26), (6, -14)], col, OUT, 3, smooth=False),
            ellipse(0, 2, 22, 18, col, OUT, 3), circle(-8, 0, 3.5, OUT, None), circle(8, 0, 3.5, OUT, None),
            path([(-3, 6), (3, 6), (0, 9)], "#FF7A9A", None, 0, smooth=False)]


def gunicon():
    return [rect(-24, -8, 40, 12, 5, "#3D8FD6", OUT, 3), path([(16, -10), (28, -2), (16, 6)], "#D9E2EA", OUT, 3, smooth=False),
            path([(-14, 2), (-4, 2), (-6, 18), (-16, 16)], "#5D4A3A", OUT, 3)]


def album():
    return [rect(-20, -22, 40, 44, 5, "#E05A8A", OUT, 3), rect(-14, -16, 28, 22, 3, "#FFFFFF", None, 0),
            path([(-10, -5), (-2, -11), (8, -5), (-2, 1)], "#FF8A1E", OUT, 2), path([(-10, -5), (-15, -10), (-15, 0)], "#FF8A1E", OUT, 2, smooth=False)]


def gift():
    return [rect(-20, -6, 40, 26, 3, "#E53935", OUT, 3), rect(-23, -14, 46, 10, 3, "#FF5A5A", OUT, 3),
            rect(-4, -14, 8, 34, 1, "#F5C534", OUT, 2), path([(0, -14), (-14, -26), (-16, -16)], "#F5C534", OUT, 2.5),
            path([(0, -14), (14, -26), (16, -16)], "#F5C534", OUT, 2.5)]


def shop():
    return [path([(-22, -6), (22, -6), (18, 22), (-18, 22)], "#F5C534", OUT, 3, smooth=False),
            path(arc_pts(0, -6, 12, 14, 180, 360, 8), None, OUT, 3.5, smooth=True, closed=False),
            circle(0, 8, 5, "#FFFFFF", OUT, 2)]


def upgrade():
    return [path([(0, -24), (20, -2), (8, -2), (8, 20), (-8, 20), (-8, -2), (-20, -2)], "#5CD65C", OUT, 3, smooth=False)]


def video():
    return [rect(-24, -16, 34, 32, 6, W, OUT, 3), path([(12, -4), (26, -14), (26, 14), (12, 4)], W, OUT, 3, smooth=False),
            path([(-12, -8), (2, 0), (-12, 8)], "#E53935", None, 0, smooth=False)]


def check():
    return [path([(-22, 0), (-8, 14), (22, -16), (16, -22), (-8, 2), (-16, -6)], "#5CD65C", OUT, 3, smooth=False)]


def arrow(left=False):
    pts = [(-14, -22), (16, 0), (-14, 22), (-14, 10), (0, 0), (-14, -10)]
    pts = [(14, -22), (-16, 0), (14, 22), (14, 10), (0, 0), (14, -10)] if left else [(-14, -22), (16, 0), (-14, 22), (-6, 0)]
    return [path(pts, W, OUT, 3.5, smooth=False)]


def lock():
    return [path(arc_pts(0, -4, 12, 14, 180, 360, 8), None, OUT, 10, smooth=True, closed=False),
            path(arc_pts(0, -4, 12, 14, 180, 360, 8), None, "#B8C2CC", 5, smooth=True, closed=False),
            rect(-18, -4, 36, 28, 6, "#F5C534", OUT, 3.5), circle(0, 6, 4, OUT, None), rect(-1.8, 6, 3.6, 9, 1.5, OUT, None)]


def close_x():
    return [line([(-12, -12), (12, 12)], OUT, 12), line([(-12, 12), (12, -12)], OUT, 12),
            line([(-12, -12), (12, 12)], W, 6), line([(-12, 12), (12, -12)], W, 6)]


def dumbbell():
    return [rect(-20, -3, 40, 6, 2, "#8F9BA8", OUT, 2.5), rect(-26, -13, 8, 26, 3, "#5A6B80", OUT, 3), rect(18, -13, 8, 26, 3, "#5A6B80", OUT, 3)]


def feather():
    return [path([(-18, 18), (-8, -6), (10, -22), (18, -18), (8, 2), (-10, 12)], "#B6F25A", OUT, 3), line([(-20, 20), (12, -16)], OUT, 2.5)]


def bulb():
    return [circle(0, -6, 15, "#FFF176", OUT, 3), rect(-8, 8, 16, 10, 3, "#B8C2CC", OUT, 3), line([(-5, -8), (0, -2), (5, -8)], "#F2A007", 2.5)]


def snowflake_icon():
    out = []
    for k in range(3):
        a = k * 60
        out.append(line(xform([(0, -22), (0, 22)], rot=a), OUT, 7))
    for k in range(3):
        a = k * 60
        out.append(line(xform([(0, -22), (0, 22)], rot=a), "#E8F8FF", 3.5))
    return out + [circle(0, 0, 5, "#7FCBF0", OUT, 2)]


def net_icon():
    out = [circle(0, -4, 18, "#FFFFFF", None, 0, 0.3)]
    for k in (-10, 0, 10):
        out.append(line([(k, -20), (k * 0.6, 12)], "#FFFFFF", 2.2))
        out.append(line([(-18, k * 0.8 - 4), (18, k * 0.8 - 4)], "#FFFFFF", 2.2))
    return out + [ellipse(0, -20, 18, 5, None, "#8F9BA8", 4), line([(0, 12), (12, 26)], "#A8743E", 5)]


def worm():
    return [circle(0, -10, 10, "#E53935", OUT, 3), path([(-10, -10), (10, -10), (8, -4), (-8, -4)], W, OUT, 2),
            line([(0, 0), (-8, 8), (6, 14), (-2, 22)], OUT, 8, smooth=True), line([(0, 0), (-8, 8), (6, 14), (-2, 22)], "#FF9AA8", 5, smooth=True)]


def flame():
    return [path([(0, -24), (14, -4), (12, 14), (0, 22), (-12, 14), (-14, -4), (-6, -2)], "#FF7A1A", OUT, 3),
            path([(0, -6), (7, 6), (0, 16), (-7, 6)], "#FFD23A", None, 0)]


def bolt_icon():
    return [path([(4, -26), (16, -26), (4, -4), (14, -4), (-8, 26), (-2, 4), (-12, 4)], "#FFE23A", OUT, 3, smooth=False)]


def hourglass():
    return [rect(-16, -24, 32, 6, 2, "#A8743E", OUT, 2.5), rect(-16, 18, 32, 6, 2, "#A8743E", OUT, 2.5),
            path([(-12, -18), (12, -18), (2, 0), (12, 18), (-12, 18), (-2, 0)], "#E8F8FF", OUT, 3, smooth=False),
            path([(-6, 18), (6, 18), (0, 8)], "#F5C534", None, 0, smooth=False), path([(-8, -14), (8, -14), (0, -4)], "#F5C534", None, 0, smooth=False)]


def sword():
    return [path([(-3, 10), (-3, -22), (0, -28), (3, -22), (3, 10)], "#E6EEF5", OUT, 3, smooth=False), rect(-12, 8, 24, 5, 2, "#F5C534", OUT, 2.5),
            rect(-3, 13, 6, 10, 2, "#8A5A32", OUT, 2.5)]


def chest():
    return [rect(-22, -6, 44, 26, 4, "#A8743E", OUT, 3), path([(-22, -6), (-20, -18), (20, -18), (22, -6)], "#C98A3C", OUT, 3),
            rect(-4, -8, 8, 10, 2, "#F5C534", OUT, 2), circle(-10, -20, 6, "#F5C534", OUT, 2), circle(6, -22, 6, "#F5C534", OUT, 2)]


def growth():
    return [path([(-20, 10), (-18, -6), (0, -16), (18, -6), (20, 10)], "#E53935", OUT, 3), rect(-7, 10, 14, 12, 4, "#FFF1DC", OUT, 3),
            circle(-8, -4, 4, W, None), circle(8, -6, 3.5, W, None)]


def light_bullet():
    return [ellipse(0, 0, 9, 22, "#FFFBE0", "#F2C230", 3), ellipse(0, -4, 4, 12, W, None)] + \
           [line(xform([(0, -32), (0, -26)], rot=a), "#FFE27A", 3) for a in (-50, -25, 0, 25, 50)]


def lantern():
    return [line([(0, -26), (0, -18)], OUT, 2.5), ellipse(0, 0, 16, 19, "#E53935", OUT, 3), rect(-9, -22, 18, 5, 2, "#F5C534", OUT, 2),
            rect(-9, 17, 18, 5, 2, "#F5C534", OUT, 2), ellipse(-5, -4, 4, 7, "#FFD08A", None, 0, 0.8)]


def coins_x2():
    return [circle(-6, 6, 14, "#F5C534", OUT, 3), circle(6, -4, 14, "#FFD95A", OUT, 3), circle(6, -4, 8, None, "#D9A21E", 2.5),
            path(star_pts(16, 14, 8, 3.5), "#FFFFFF", OUT, 1.8, smooth=False)]


def shield_bolt():
    return [path([(0, -24), (20, -16), (18, 6), (0, 24), (-18, 6), (-20, -16)], "#FFD21F", OUT, 3),
            path([(2, -14), (8, -14), (2, -2), (8, -2), (-4, 14), (-1, 2), (-6, 2)], "#2B3B55", None, 0, smooth=False)]


def paw():
    return [ellipse(0, 8, 13, 11, W, OUT, 3), circle(-13, -6, 5.5, W, OUT, 2.5), circle(-5, -14, 5.5, W, OUT, 2.5),
            circle(5, -14, 5.5, W, OUT, 2.5), circle(13, -6, 5.5, W, OUT, 2.5)]


def bell():
    """The reminder bell: a golden dome on a rim, its clapper below and a little ring on top."""
    dome = [(-18, 12), (-16, -2), (-13, -12), (-6, -19), (0, -20), (6, -19), (13, -12), (16, -2), (18, 12)]
    return [circle(0, -22, 4, "#F5C534", OUT, 2.5),
            path(dome + [(22, 16), (-22, 16)], "#F5C534", OUT, 3),
            rect(-24, 12, 48, 7, 3.5, "#FFD95A", OUT, 3),
            circle(0, 23, 5, "#D9A21E", OUT, 2.5),
            ellipse(-8, -8, 3.5, 7, W, None, 0, 0.6)]


def pointer_hand():
    """A cartoon glove pointing with its index finger, the tip at (0, -40): the first dive's teaching hand."""
    glove, cuff = "#FFFFFF", "#7FCBF0"
    return [rect(-12, 22, 42, 14, 5, cuff, OUT, 3),
            rect(-16, -10, 48, 36, 14, glove, OUT, 3),
            circle(10, -9, 7.5, glove, OUT, 3), circle(19, -6, 7, glove, OUT, 3), circle(26, 0, 6.5, glove, OUT, 3),
            rect(-7, -42, 15, 44, 7.5, glove, OUT, 3),
            ellipse(-3, 10, 13, 7, glove, OUT, 3)]
