"""Small SVG writing kit: shapes that remember their points (for bounds), gradients, parts and files."""
import math
import os
import re

OUT = "#1E2A3A"          # the outline colour of every picture
_ids = [0]


def uid(prefix="g"):
    _ids[0] += 1
    return f"{prefix}{_ids[0]}"


def f(v):
    """Compact number formatting."""
    s = f"{v:.1f}"
    return s[:-2] if s.endswith(".0") else s


def hexrgb(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def rgbhex(r, g, b):
    return "#%02X%02X%02X" % tuple(max(0, min(255, int(round(v)))) for v in (r, g, b))


def mix(a, b, t):
    ra, rb = hexrgb(a), hexrgb(b)
    return rgbhex(*(x + (y - x) * t for x, y in zip(ra, rb)))


def light(c, t=0.35):
    return mix(c, "#FFFFFF", t)


def dark(c, t=0.3):
    return mix(c, "#10182A", t)


class Shape:
    """One SVG element string plus the points that bound it (in its own coordinates)."""

    def __init__(self, svg, points, pad=0.0):
        self.svg = svg
        self.points = points
        self.pad = pad


def bounds(shapes):
    xs, ys = [], []
    for s in shapes:
        for x, y in s.points:
            xs += [x - s.pad, x + s.pad]
            ys += [y - s.pad, y + s.pad]
    return min(xs), min(ys), max(xs), max(ys)


def _style(fill, stroke, sw, opacity, extra):
    st = f' fill="{fill}"' if fill is not None else ' fill="none"'
    if stroke:
        st += f' stroke="{stroke}" stroke-width="{f(sw)}" stroke-linejoin="round" stroke-linecap="round"'
    if opacity is not None and opacity < 1:
        st += f' opacity="{opacity:.2f}"'
    return st + extra


def poly_d(pts, closed=True):
    d = "M" + " L".join(f"{f(x)} {f(y)}" for x, y in pts)
    return d + ("Z" if closed else "")


def smooth_d(pts, closed=True, tension=1.0):
    """Catmull-Rom through the points as cubic Beziers; returns (d, control points)."""
    n = len(pts)
    if n < 3:
        return poly_d(pts, closed), list(pts)
    d = f"M{f(pts[0][0])} {f(pts[0][1])}"
    ctrl = list(pts)
    rng = range(n) if closed else range(n - 1)
    for i in rng:
        p0 = pts[(i - 1) % n] if (closed or i > 0) else pts[i]
        p1 = pts[i]
        p2 = pts[(i + 1) % n]
        p3 = pts[(i + 2) % n] if (closed or i + 2 < n) else p2
        c1 = (p1[0] + (p2[0] - p0[0]) / 6 * tension, p1[1] + (p2[1] - p0[1]) / 6 * tension)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6 * tension, p2[1] - (p3[1] - p1[1]) / 6 * tension)
        d += f" C{f(c1[0])} {f(c1[1])} {f(c2[0])} {f(c2[1])} {f(p2[0])} {f(p2[1])}"
        ctrl += [c1, c2]
    return d + ("Z" if closed else ""), ctrl


def path(pts, fill, stroke=OUT, sw=3, opacity=None, smooth=True, closed=True, extra=""):
    d, ctrl = smooth_d(pts, closed) if smooth else (poly_d(pts, closed), list(pts))
    return Shape(f'<path d="{d}"{_style(fill, stroke, sw, opacity, extra)}/>', ctrl, sw / 2 if stroke else 0)


def raw_path(d, pts, fill, stroke=OUT, sw=3, opacity=None, extra=""):
    return Shape(f'<path d="{d}"{_style(fill, stroke, sw, opacity, extra)}/>', pts, sw / 2 if stroke else 0)


def ellipse(cx, cy, rx, ry, fill, stroke=OUT, sw=3, opacity=None, extra=""):
    return Shape(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}"{_style(fill, stroke, sw, opacity, extra)}/>',
                 [(cx - rx, cy - ry), (cx + rx, cy + ry)], sw / 2 if stroke else 0)


def circle(cx, cy, r, fill, stroke=OUT, sw=3, opacity=None, extra=""):
    return ellipse(cx, cy, r, r, fill, stroke, sw, opacity, extra)


def rect(x, y, w, h, rx, fill, stroke=OUT, sw=3, opacity=None, extra=""):
    return Shape(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" rx="{f(rx)}"{_style(fill, stroke, sw, opacity, extra)}/>',
                 [(x, y), (x + w, y + h)], sw / 2 if stroke else 0)


def line(pts, stroke, sw, opacity=None, smooth=False):
    return path(pts, None, stroke, sw, opacity, smooth=smooth, closed=False)


def group(shapes, transform=None, opacity=None, clip=None, points=None):
    attrs = ""
    if transform:
        attrs += f' transform="{transform}"'
    if opacity is not None and opacity < 1:
        attrs += f' opacity="{opacity:.2f}"'
    if clip:
        attrs += f' clip-path="url(#{clip})"'
    inner = "".join(s.svg for s in shapes)
    pts = points if points is not None else [p for s in shapes for p in s.points]
    pad = max([s.pad for s in shapes] + [0])
    return Shape(f"<g{attrs}>{inner}</g>", pts, pad)


def xform(pts, dx=0, dy=0, rot=0, sx=1, sy=1, cx=0, cy=0):
    """Scale then rotate points about (cx, cy), then move them."""
    c, s = math.cos(math.radians(rot)), math.sin(math.radians(rot))
    out = []
    for x, y in pts:
        x, y = (x - cx) * sx, (y - cy) * sy
        out.append((cx + x * c - y * s + dx, cy + x * s + y * c + dy))
    return out


class Defs:
    """Gradients and clip paths of one picture."""

    def __init__(self):
        self.items = []

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1):
        i = uid("l")
        st = "".join(_stop(o, c) for o, c in stops)
        self.items.append(f'<linearGradient id="{i}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{st}</linearGradient>')
        return f"url(#{i})"

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None):
        i = uid("r")
        st = "".join(_stop(o, c) for o, c in stops)
        fxy = f' fx="{fx}" fy="{fy}"' if fx is not None else ""
        self.items.append(f'<radialGradient id="{i}" cx="{cx}" cy="{cy}" r="{r}"{fxy}>{st}</radialGradient>')
        return f"url(#{i})"

    def clip(self, shape):
        i = uid("c")
        self.items.append(f'<clipPath id="{i}">{shape.svg}</clipPath>')
        return i

    def svg(self, used_in=None):
        items = self.items
        if used_in is not None:
            items = [i for i in items if "#" + re.search(r'id="([^"]+)"', i).group(1) + ")" in used_in]
        return "<defs>" + "".join(items) + "</defs>" if items else ""


def _stop(offset, color):
    if isinstance(color, tuple):
        c, a = color
        return f'<stop offset="{offset}" stop-color="{c}" stop-opacity="{a}"/>'
    return f'<stop offset="{offset}" stop-color="{color}"/>'


ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", "..", ".."))
ART = os.path.join(ROOT, "assets", "art")
RIGS = os.path.join(ROOT, "assets", "rigs")
WRITTEN = []


def _local_ids(svg):
    """Numbers the gradient and clip ids of one file from 1, so a file only changes when its drawing does."""
    ids = []
    for m in re.finditer(r'id="([lrc]\d+)"', svg):
        if m.group(1) not in ids:
            ids.append(m.group(1))
    table = {old: f"{old[0]}{i + 1}x" for i, old in enumerate(ids)}
    return re.sub(r'(id="|url\(#)([lrc]\d+)', lambda m: m.group(1) + table.get(m.group(2), m.group(2)), svg)


def _save(name, svg):
    full = os.path.join(ART, name + ".svg")
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w") as fh:
        fh.write(_local_ids(svg))
    WRITTEN.append(name)


def write_svg(name, shapes, defs, scale=1.0, box=None, margin=2, size=None):
    """Writes assets/art/<name>.svg cropped to the shapes (or box), drawn at the given scale.
    Returns (width, height, centre x, centre y) in the shapes' own coordinates."""
    x0, y0, x1, y1 = box if box else bounds(shapes)
    x0 -= margin / scale
    y0 -= margin / scale
    x1 += margin / scale
    y1 += margin / scale
    w = max(1, math.ceil((x1 - x0) * scale))
    h = max(1, math.ceil((y1 - y0) * scale))
    if size:
        w, h = size
    body = "".join(s.svg for s in shapes)
    svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">'
           f'{defs.svg(body) if defs else ""}<g transform="scale({scale:.4f}) translate({f(-x0)} {f(-y0)})">{body}</g></svg>\n')
    _save(name, svg)
    cw, ch = w / scale, h / scale
    return w, h, x0 + cw / 2, y0 + ch / 2


def write_plain(name, w, h, shapes, defs):
    """A picture authored directly in pixels on a w x h canvas."""
    body = "".join(s.svg for s in shapes)
    svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">'
           f'{defs.svg(body) if defs else ""}{body}</svg>\n')
    _save(name, svg)


def star_pts(cx, cy, r1, r2, n=5, rot=-90):
    pts = []
    for i in range(n * 2):
        r = r1 if i % 2 == 0 else r2
        a = math.radians(rot + i * 180 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def arc_pts(cx, cy, rx, ry, a0, a1, n=16):
    return [(cx + rx * math.cos(math.radians(a0 + (a1 - a0) * i / n)),
             cy + ry * math.sin(math.radians(a0 + (a1 - a0) * i / n))) for i in range(n + 1)]
