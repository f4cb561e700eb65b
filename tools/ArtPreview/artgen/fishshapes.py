"""Geometry of a fish: body profile, tails, fins, eyes; in a frame where the body runs x -100..100, y down."""
import math

from svg import OUT, path, ellipse, circle, line, group, light, dark, mix, xform, raw_path, f


class Paint:
    """Colours for a normal picture or for the dark silhouette of an unseen fish."""

    def __init__(self, defs, hide=False):
        self.defs = defs
        self.hide = hide

    def c(self, colour):
        return "#2C3D55" if self.hide else colour

    def lin(self, stops, *a):
        if self.hide:
            return "#2C3D55"
        return self.defs.lin(stops, *a)

    def rad(self, stops, *a, **k):
        if self.hide:
            return "#2C3D55"
        return self.defs.rad(stops, *a, **k)


def half(u, big, nose, tail, peak, blunt):
    if u >= peak:
        t = min(1.0, (u - peak) / (1 - peak))
        g = (1 - t ** blunt) ** (1 / blunt)
        return nose + (big - nose) * g
    t = min(1.0, (peak - u) / (1 + peak))
    g = (1 - t ** 1.9) ** 1.25
    return tail + (big - tail) * g


class Profile:
    def __init__(self, top, bottom, nose=6, tail=12, peak=0.15, blunt=2.0, nose_y=0):
        self.top, self.bottom, self.nose, self.tail = top, bottom, nose, tail
        self.peak, self.blunt, self.nose_y = peak, blunt, nose_y

    def yt(self, x):
        u = max(-1, min(1, x / 100))
        return -half(u, self.top, self.nose, self.tail, self.peak, self.blunt) + self.nose_y * max(0, u) ** 2

    def yb(self, x):
        u = max(-1, min(1, x / 100))
        return half(u, self.bottom, self.nose, self.tail, self.peak, self.blunt) + self.nose_y * max(0, u) ** 2

    def outline(self, n=26):
        top = [(100 * math.cos(math.pi * i / n) * 1, 0) for i in range(n + 1)]
        xs = [100 * math.cos(math.pi * i / n) for i in range(n + 1)]  # dense near the nose and tail
        pts = [(x, self.yt(x)) for x in xs]
        pts += [(x, self.yb(x)) for x in reversed(xs[1:-1])]
        del top
        return pts


def body_shape(pr, fill, sw, stroke=OUT):
    return path(pr.outline(), fill, stroke, sw)


def tail_shape(kind, length, spread, fill, sw, tj):
    """A tail whose root sits at (-100, 0) and reaches left."""
    x0 = -92
    L, S = length, spread
    if kind == "fork":
        pts = [(x0, -tj), (x0 - L * 0.55, -S * 0.7), (x0 - L, -S), (x0 - L * 0.62, 0), (x0 - L, S), (x0 - L * 0.55, S * 0.7), (x0, tj)]
    elif kind == "lunate":
        pts = [(x0, -tj * 0.7), (x0 - L * 0.5, -S * 0.55), (x0 - L * 1.05, -S * 1.05), (x0 - L * 0.72, -S * 0.2),
               (x0 - L * 0.62, 0), (x0 - L * 0.72, S * 0.2), (x0 - L * 1.05, S * 1.05), (x0 - L * 0.5, S * 0.55), (x0, tj * 0.7)]
        return path(pts, fill, OUT, sw, smooth=False, extra=' stroke-miterlimit="2"')
    elif kind == "round":
        pts = [(x0, -tj), (x0 - L * 0.45, -S * 0.85), (x0 - L * 0.9, -S * 0.75), (x0 - L, 0), (x0 - L * 0.9, S * 0.75), (x0 - L * 0.45, S * 0.85), (x0, tj)]
    elif kind == "fan":
        pts = [(x0, -tj), (x0 - L * 0.6, -S), (x0 - L * 0.95, -S * 0.8), (x0 - L * 0.85, -S * 0.25), (x0 - L, 0),
               (x0 - L * 0.85, S * 0.25), (x0 - L * 0.95, S * 0.8), (x0 - L * 0.6, S), (x0, tj)]
    elif kind == "shark":
        pts = [(x0, -tj), (x0 - L * 0.6, -S * 0.9), (x0 - L * 1.0, -S * 1.25), (x0 - L * 0.55, -S * 0.05), (x0 - L * 0.7, S * 0.55), (x0, tj)]
    elif kind == "frill":
        pts = [(x0 + 6, -tj), (x0 - L * 0.6, -S * 0.8), (x0 - L * 0.9, -S * 0.45), (x0 - L * 0.75, -S * 0.1), (x0 - L * 0.95, S * 0.25),
               (x0 - L * 0.7, S * 0.6), (x0 - L * 0.55, S * 0.85), (x0 + 6, tj)]
    else:  # "short"
        pts = [(x0, -tj), (x0 - L * 0.7, -S), (x0 - L, -S * 0.5), (x0 - L * 0.9, 0), (x0 - L, S * 0.5), (x0 - L * 0.7, S), (x0, tj)]
    return path(pts, fill, OUT, sw)


def tail_rays(length, spread, colour, sw, n=4):
    out = []
    for i in range(n):
        a = (i + 0.5) / n * 2 - 1
        out.append(line([(-96, a * 4), (-96 - length * 0.7, a * spread * 0.6)], colour, sw * 0.6, 0.6))
    return out


def fin_on_edge(pr, kind, x0, x1, height, fill, sw, top=True, edge_line=None):
    """A fin standing on the body's upper (or lower) edge between x0 and x1; returns (shape, pivot)."""
    s = -1 if top else 1
    edge = pr.yt if top else pr.yb
    inset = 6
    a = (x0, edge(x0) - s * inset)
    b = (x1, edge(x1) - s * inset)
    mid = (x0 + x1) / 2
    base = edge(mid)
    h = height
    if kind == "ribbon":
        # A long fin that follows the back (or belly): low behind the head, full height towards the
        # tail, with a rounded end and a dark rim just inside its edge.
        n = 8
        rim, outer = [], []
        for i in range(n + 1):
            t = i / n
            x = x1 - (x1 - x0) * t
            lift = h * (0.3 + 0.7 * (3 * t * t - 2 * t * t * t))
            outer.append((x, edge(x) + s * lift))
            rim.append((x, edge(x) + s * lift * 0.72))
        w = x1 - x0
        pts = [b] + outer + [(x0 - w * 0.05, edge(x0) + s * h * 0.55), a]
        shapes = [path(pts, fill, OUT, sw)]
        if edge_line:
            shapes.append(line(rim[1:], edge_line, sw * 0.9, 0.9, smooth=True))
        return group(shapes), (mid, base)
    if kind == "round":
        pts = [b, (x1 - (x1 - x0) * 0.1, base + s * h * 0.8), (mid, base + s * h), (x0 + (x1 - x0) * 0.05, base + s * h * 0.6), a]
    elif kind == "spiky":
        pts = [b]
        n = 4
        for i in range(n):
            t = (i + 0.5) / n
            xx = x1 - (x1 - x0) * t
            pts.append((xx + (x1 - x0) / n * 0.2, edge(xx) + s * h * (0.7 + 0.3 * math.sin(t * 3))))
            if i < n - 1:
                xx2 = x1 - (x1 - x0) * (i + 1) / n
                pts.append((xx2, edge(xx2) + s * h * 0.35))
        pts.append(a)
        return path(pts, fill, OUT, sw, smooth=False), (mid, base)
    elif kind == "sail":
        pts = [b, (x1 - (x1 - x0) * 0.15, base + s * h * 1.0), (x0 + (x1 - x0) * 0.45, base + s * h * 1.15), (x0 - (x1 - x0) * 0.08, base + s * h * 0.55), a]
    elif kind == "shark":
        pts = [b, (x0 + (x1 - x0) * 0.62, base + s * h * 0.7), (x0 + (x1 - x0) * 0.2, base + s * h), (x0 + (x1 - x0) * 0.25, base + s * h * 0.5), a]
    elif kind == "tall":
        w = x1 - x0
        pts = [b, (x1 - w * 0.3, base + s * h * 0.6), (x0 + w * 0.2, base + s * h * 1.0), (x0 - w * 0.12, base + s * h * 0.92), (x0 - w * 0.1, base + s * h * 0.4), a]
    elif kind == "leaf":
        pts = [b, (mid + (x1 - x0) * 0.2, base + s * h * 0.9), (x0 - (x1 - x0) * 0.3, base + s * h * 1.1), (x0 + (x1 - x0) * 0.2, base + s * h * 0.35), a]
    elif kind == "nub":
        pts = [b, (mid, base + s * h), a]
    else:  # "tri"
        pts = [b, (x0 + (x1 - x0) * 0.3, base + s * h), a]
    return path(pts, fill, OUT, sw), (mid, base)


def eye(cx, cy, r, sw, look=0.18, white="#FFFFFF", iris="#1E2A3A"):
    return [circle(cx, cy, r, white, OUT, sw),
            circle(cx + r * look, cy + r * 0.05, r * 0.58, iris, None),
            circle(cx + r * look - r * 0.2, cy - r * 0.22, r * 0.22, "#FFFFFF", None),
            circle(cx + r * look + r * 0.22, cy + r * 0.22, r * 0.09, "#FFFFFF", None)]


def dead_eye(cx, cy, r, sw):
    k = r * 0.48
    return [circle(cx, cy, r, "#FFFFFF", OUT, sw),
            line([(cx - k, cy - k), (cx + k, cy + k)], OUT, sw * 1.1),
            line([(cx - k, cy + k), (cx + k, cy - k)], OUT, sw * 1.1)]


def pectoral(x, y, size, fill, sw, angle=20, ray="#00000022"):
    pts = [(x + 2, y - size * 0.1), (x - size * 0.8, y - size * 0.3), (x - size, y + size * 0.05), (x - size * 0.75, y + size * 0.38), (x + 2, y + size * 0.12)]
    rays = [line(xform([(x - 2, y), (x - size * 0.8, y + size * t)], rot=angle, cx=x, cy=y), "#1E2A3A", sw * 0.45, 0.3) for t in (-0.12, 0.18)]
    return [path(xform(pts, rot=angle, cx=x, cy=y), fill, OUT, sw)] + rays


def smile(x, y, w, sw):
    return line([(x - w, y - w * 0.25), (x - w * 0.35, y + w * 0.25), (x + w * 0.1, y + w * 0.05)], OUT, sw * 0.8, smooth=True)


def gill(pr, x, sw, colour):
    return line([(x + 4, pr.yt(x) * 0.45), (x - 4, 0), (x + 3, pr.yb(x) * 0.45)], colour, sw * 0.6, 0.4, smooth=True)


def ice_block(x0, y0, x1, y1, sw, paint):
    w, h = x1 - x0, y1 - y0
    pts = [(x0 + w * 0.08, y0), (x0 + w * 0.55, y0 - h * 0.06), (x1, y0 + h * 0.12), (x1 + w * 0.03, y0 + h * 0.7),
           (x1 - w * 0.15, y1), (x0 + w * 0.3, y1 + h * 0.04), (x0 - w * 0.03, y0 + h * 0.75), (x0 - w * 0.02, y0 + h * 0.2)]
    fill = paint.lin([(0, ("#E8FAFF", 0.75)), (0.5, ("#9ED8F5", 0.55)), (1, ("#5FB0E0", 0.65))], 0, 0, 1, 1)
    out = [path(pts, fill, "#3E86B8", sw, smooth=False)]
    out.append(path([(x0 + w * 0.12, y0 + h * 0.1), (x0 + w * 0.45, y0 + h * 0.05), (x0 + w * 0.2, y0 + h * 0.35)], "#FFFFFF", None, 0, 0.7, smooth=False))
    out.append(line([(x0 + w * 0.6, y0 + h * 0.2), (x0 + w * 0.75, y0 + h * 0.55), (x0 + w * 0.7, y0 + h * 0.85)], "#FFFFFF", sw * 0.8, 0.8))
    out.append(line([(x0 + w * 0.3, y0 + h * 0.6), (x0 + w * 0.45, y0 + h * 0.8)], "#FFFFFF", sw * 0.7, 0.7))
    return out


def sparks(x0, y0, x1, y1, sw):
    """Electric bolts crackling around a box."""
    out = []
    w, h = x1 - x0, y1 - y0
    spots = [(x0 + w * 0.15, y0 - h * 0.05, -30), (x0 + w * 0.75, y0 - h * 0.1, 20), (x1 + w * 0.02, y0 + h * 0.6, 80),
             (x0 + w * 0.45, y1 + h * 0.05, 170), (x0 - w * 0.05, y0 + h * 0.55, 250)]
    s = max(w, h) * 0.22
    for (cx, cy, a) in spots:
        bolt = [(0, -s), (s * 0.25, -s * 0.2), (-s * 0.1, -s * 0.1), (s * 0.2, s * 0.8), (-s * 0.35, -s * 0.05), (0, 0), (-s * 0.25, -s * 0.9)]
        pts = xform(bolt, dx=cx, dy=cy, rot=a)
        out.append(path(pts, "#FFF27A", "#F2A007", sw * 0.8, smooth=False))
    for (cx, cy, _) in spots[::2]:
        out.append(circle(cx, cy, s * 0.12, "#FFFFFF", None))
    return out
