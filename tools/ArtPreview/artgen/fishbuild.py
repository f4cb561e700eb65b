"""Turns a species description into rig parts (shapes in the fish frame, with their bone and pivot)."""
import math

from svg import OUT, Defs, path, ellipse, circle, line, group, light, dark, mix, xform, star_pts
from fishshapes import (Paint, body_shape, tail_shape, tail_rays, fin_on_edge, eye, dead_eye, pectoral,
                        smile, gill, ice_block, sparks)


class Part:
    def __init__(self, name, bone, shapes, pivot):
        self.name, self.bone, self.shapes, self.pivot = name, bone, shapes, pivot


def heart_pts(cx, cy, s):
    return [(cx, cy + s * 0.9), (cx - s, cy), (cx - s * 0.9, cy - s * 0.6), (cx - s * 0.45, cy - s * 0.8), (cx, cy - s * 0.35),
            (cx + s * 0.45, cy - s * 0.8), (cx + s * 0.9, cy - s * 0.6), (cx + s, cy)]


def build_fish(sp, sw, hide=False):
    defs = Defs()
    pt = Paint(defs, hide)
    pr = sp["body"]
    top, belly, fin = sp["top"], sp["belly"], sp["fin"]
    parts = []
    tj = pr.tail
    # tail
    kind, L, S = sp["tail"]
    tcol = sp.get("tailcol", fin)
    tfill = pt.lin([(0, light(tcol, 0.25)), (1, tcol)], 1, 0, 0, 0)
    tail = [tail_shape(kind, L, S, tfill, sw, tj)]
    if not hide:
        tail += tail_rays(L, S, dark(tcol, 0.35), sw)
    parts.append(Part("tail", "tail", tail, (-95, 0)))
    # fins on the edges
    for key, is_top in (("dorsal", True), ("ventral", False)):
        d = sp.get(key)
        if not d:
            continue
        dk, x0, x1, h = d
        col = sp.get(key + "col", fin)
        if dk == "wing":
            base = (x0 + x1) / 2, pr.yt((x0 + x1) / 2) + 4
            wf = pt.c(("#DDF4FF"))
            shapes = [path(xform([(0, 0), (-h * 0.5, -h * 0.7), (-h * 1.05, -h * 0.75), (-h * 0.95, -h * 0.35)], dx=base[0], dy=base[1]),
                           wf, OUT, sw, opacity=0.8 if not hide else None),
                      path(xform([(0, 0), (-h * 0.1, -h * 0.85), (h * 0.35, -h * 1.0), (h * 0.45, -h * 0.55)], dx=base[0], dy=base[1]),
                           wf, OUT, sw, opacity=0.8 if not hide else None)]
            if not hide:
                shapes.append(line([(base[0], base[1]), (base[0] - h * 0.7, base[1] - h * 0.6)], "#9CCBE6", sw * 0.6))
            parts.append(Part(key, key, shapes, base))
            continue
        rim = None if hide else dark(col, 0.55)
        shape, pivot = fin_on_edge(pr, dk, x0, x1, h, pt.c(col), sw, top=is_top, edge_line=rim)
        parts.append(Part(key, key, [shape], pivot))
    # body
    under, marks, over = [], [], []
    outline = pr.outline()
    bfill = pt.lin([(0, top), (0.55, mix(top, belly, 0.45)), (1, belly)], 0, 0, 0, 1)
    clip = defs.clip(body_shape(pr, "#FFFFFF", 0, None))
    for m in sp.get("marks", []):
        k = m[0]
        if k == "spikes":
            for i in range(14):
                a = math.pi * 2 * i / 14
                x, y = 88 * math.cos(a), 0
                y = pr.yt(x) if math.sin(a) < 0 else pr.yb(x)
                nx, ny = math.cos(a), math.sin(a)
                under.append(path([(x - ny * 7, y + nx * 7), (x + nx * 16, y + ny * 16), (x + ny * 7, y - nx * 7)], pt.c("#F6E2B0"), OUT, sw * 0.8, smooth=False))
        if k == "finlets":
            for i in range(4):
                x = -88 + i * 11
                for is_top in (True, False):
                    y = pr.yt(x) if is_top else pr.yb(x)
                    s = -1 if is_top else 1
                    under.append(path([(x - 5, y - s * 2), (x - 1, y + s * 9), (x + 5, y - s * 2)], pt.c("#FFD23A"), OUT, sw * 0.6, smooth=False))
        if k == "stem" and not hide:
            x = 8
            over.append(line([(x, pr.yt(x) + 4), (x + 4, pr.yt(x) - 16)], "#7A4A22", sw * 1.6))
        if k == "bill":
            pass
    if sp.get("mouth") == "bill":
        y = pr.yt(100) + 6
        under.append(path([(92, y - 6), (170, y + 2), (92, y + 8)], pt.c("#3B5C9E"), OUT, sw, smooth=False))
    if sp.get("antenna"):
        for dx in (0, 12):
            x = 50 + dx
            y0 = pr.yt(x) + 4
            under.append(line([(x, y0), (x + 8, y0 - 30), (x + 20, y0 - 38)], OUT, sw * 0.8, smooth=True))
            under.append(circle(x + 20, y0 - 38, 6, pt.c("#2A2A33"), OUT, sw * 0.5))
    if not hide:
        marks += body_marks(sp, pr, sw, defs)
        marks.append(ellipse(10, pr.yt(10) * 0.55, 60, max(6, -pr.yt(10) * 0.22), "#FFFFFF", None, 0, 0.28))
    body = under + [body_shape(pr, bfill, 0, None)]
    if marks:
        body.append(group(marks, clip=clip, points=[(0, 0)]))
    body.append(body_shape(pr, None, sw))
    if not hide:
        body.append(gill(pr, 30 if pr.top < 50 else 22, sw, dark(top, 0.4)))
        body += mouth(sp, pr, sw)
    body += over
    parts.append(Part("body", "body", body, (0, 0)))
    # eye
    ex, ey, er = sp["eye"]
    if not hide:
        e = eye(ex, ey, er, sw * 0.8)
        if sp.get("lashes"):
            e += [line([(ex - er * 0.2, ey - er), (ex - er * 0.35, ey - er * 1.45)], OUT, sw * 0.7),
                  line([(ex + er * 0.3, ey - er * 0.95), (ex + er * 0.45, ey - er * 1.4)], OUT, sw * 0.7),
                  line([(ex + er * 0.75, ey - er * 0.65), (ex + er * 1.05, ey - er * 1.0)], OUT, sw * 0.7)]
        parts.append(Part("eye", "body", e, (0, 0)))
        parts.append(Part("eye_dead", "body", dead_eye(ex, ey, er, sw * 0.8), (0, 0)))
    # pectoral fin over the body
    size = 30 if not sp.get("pectoral_big") else 46
    px, py = ex - er - 14, ey + er * 0.9 + 10
    fins = pectoral(px, py, size, pt.lin([(0, light(fin, 0.35)), (1, fin)], 0, 0, 1, 0), sw)
    parts.append(Part("pectoral", "pectoral", fins if not hide else fins[:1], (px, py)))
    if not hide:
        x0 = min(p[0] for p in outline) - 6
        x1 = max(p[0] for p in outline) + 6
        y0 = min(p[1] for p in outline) - 6
        y1 = max(p[1] for p in outline) + 6
        parts.append(Part("ice", "body", ice_block(x0 - 30, y0, x1, y1, sw * 0.8, pt), (0, 0)))
        parts.append(Part("spark", "body", sparks(x0 - 20, y0, x1, y1, sw * 0.7), (0, 0)))
    return parts, defs


def mouth(sp, pr, sw):
    kind = sp.get("mouth")
    x = 94
    y = pr.yt(96) * 0.1 + pr.yb(96) * 0.5 + pr.nose_y * 0.3
    if kind == "smile":
        return [smile(x - 4, y - 2, 12, sw)]
    if kind == "snout":
        return [line([(x + 2, y - 4), (x - 8, y - 2)], OUT, sw * 0.8)]
    if kind == "line":
        return [line([(x + 4, y - 4), (x - 22, y + 2)], OUT, sw * 0.8)]
    if kind == "o":
        return [ellipse(x - 6, y - 4, 7, 9, "#7A2A3A", OUT, sw * 0.7)]
    if kind == "grin":
        pts = [(x + 2, y - 10), (x - 40, y + 4), (x - 50, y - 2)]
        teeth = [path([(x - 10 - i * 9, y - 6 + i * 2.2), (x - 14 - i * 9, y + 4 + i * 2.2), (x - 18 - i * 9, y - 4 + i * 2.2)], "#FFFFFF", OUT, sw * 0.5, smooth=False)
                 for i in range(4)]
        return [line(pts, OUT, sw * 1.1, smooth=True)] + teeth
    if kind == "shark":
        pts = [(x - 4, y + 2), (x - 26, y + 10), (x - 42, y + 4)]
        teeth = [path([(x - 12 - i * 8, y + 6 + i), (x - 15 - i * 8, y + 13 + i), (x - 19 - i * 8, y + 7 + i)], "#FFFFFF", OUT, sw * 0.5, smooth=False) for i in range(3)]
        return [line(pts, OUT, sw, smooth=True)] + teeth
    if kind == "bill":
        return [line([(x, y - 2), (x - 16, y + 2)], OUT, sw * 0.8)]
    return []


def body_marks(sp, pr, sw, defs):
    out = []
    top = sp["top"]
    for m in sp.get("marks", []):
        k = m[0]
        if k == "band":
            x, w = m[1], m[2]
            pts = [(x - w / 2 + 8, -130), (x + w / 2 + 8, -130), (x + w / 2 + 2, -40), (x + w / 2 - 4, 40), (x + w / 2 + 4, 130),
                   (x - w / 2 + 4, 130), (x - w / 2 - 4, 40), (x - w / 2 + 2, -40)]
            out.append(path(pts, "#FFFFFF", OUT, sw * 1.1))
        elif k == "palette":
            pts = [(45, -28), (5, -44), (-50, -40), (-92, -14), (-92, 2), (-60, -16), (-25, -14), (5, -4), (-35, 14), (-70, 30),
                   (-30, 34), (20, 10), (48, -12)]
            out.append(path(pts, "#101C48", None, 0))
        elif k == "neon":
            out.append(path([(-100, -2), (-40, -8), (40, -8), (100, -4), (100, 8), (40, 6), (-40, 6), (-100, 8)], "#27D8FF", "#0D7FCC", sw * 0.6))
            out.append(path([(-100, 10), (-20, 9), (30, 14), (20, 40), (-100, 40)], "#FF4A6A", None, 0, 0.85))
        elif k == "eyeband":
            x = sp["eye"][0]
            out.append(path([(x - 12, -130), (x + 12, -130), (x + 14, 130), (x - 14, 130)], "#2A2A33", None, 0, smooth=False))
        elif k == "tailspot":
            out.append(circle(-58, -30, 15, "#2A2A33", "#FFFFFF", sw * 0.8))
        elif k == "shine":
            out.append(ellipse(20, -38, 18, 10, "#FFFFFF", None, 0, 0.55))
        elif k == "hearts":
            for (cx, cy, s) in ((-10, 8, 16), (-48, -16, 11), (-45, 26, 9), (18, -26, 8)):
                out.append(path(heart_pts(cx, cy, s), "#E8306F", OUT, sw * 0.6))
        elif k == "beestripes":
            for x in (18, -22, -62):
                out.append(path([(x - 10, -130), (x + 12, -130), (x + 6, 130), (x - 14, 130)], "#2A2A33", None, 0, smooth=False))
        elif k == "sidestripe":
            out.append(path([(-100, -3), (90, -2), (90, 3), (-100, 4)], m[1], None, 0, 0.9, smooth=False))
        elif k == "dots":
            for (cx, cy, r) in ((-40, -30, 7), (-10, -45, 6), (20, -30, 8), (-60, 5, 6), (-25, 0, 9), (10, 5, 6), (40, -10, 5),
                                (-45, 35, 6), (-10, 40, 7), (25, 30, 5)):
                out.append(circle(cx, cy, r, m[1], None, 0, 0.9))
        elif k == "mottle":
            for (cx, cy, r) in ((-30, -20, 16), (10, 20, 12), (-60, 25, 10), (30, -30, 9)):
                out.append(ellipse(cx, cy, r * 1.3, r, "#FFFFFF", None, 0, 0.25))
        elif k == "hex":
            s = 17
            for row in range(-4, 5):
                for col in range(-6, 7):
                    cx = col * s * 1.5
                    cy = row * s * 1.73 + (s * 0.87 if col % 2 else 0)
                    pts = [(cx + s * math.cos(math.radians(a)), cy + s * math.sin(math.radians(a))) for a in range(0, 360, 60)]
                    out.append(path(pts, None, dark(top, 0.3), sw * 0.8, smooth=False))
            for (cx, cy) in ((-30, -20), (0, 15), (30, -25), (-55, 20)):
                out.append(circle(cx, cy, 4, "#2A2A33", None))
        elif k == "zigzag":
            pts = [(-100, 2), (-70, -8), (-45, 8), (-20, -8), (5, 8), (30, -8), (55, 6), (75, -2)]
            out.append(line(pts, "#2F7A1E", sw * 1.4))
            out.append(line(pts, "#FFF58A", sw * 0.5))
        elif k == "tattoo":
            for (cx, cy, r, a0) in ((-10, 0, 24, 0), (-55, -12, 15, 90), (30, 22, 13, 200)):
                spiral = [(cx + r * (1 - t / 30) * math.cos(math.radians(a0 + t * 24)), cy + r * (1 - t / 30) * math.sin(math.radians(a0 + t * 24)))
                          for t in range(0, 26)]
                out.append(line(spiral, "#FF9A2A", sw * 1.2, smooth=True))
            for x in (-80, -70, 60):
                out.append(path([(x, -60), (x + 6, -60), (x - 6, 0), (x + 6, 60), (x, 60), (x - 14, 0)], "#FF9A2A", None, 0, smooth=False))
        elif k == "spots":
            for (cx, cy, r) in ((-35, -25, 6), (-10, -40, 5), (15, -25, 6), (-50, 10, 5), (-20, 5, 7), (5, -5, 5), (-30, 30, 5)):
                out.append(circle(cx, cy, r, m[1], None, 0, 0.8))
        elif k == "gills":
            for i in range(3):
                x = 35 - i * 8
                out.append(line([(x + 2, -14), (x - 2, 0), (x + 2, 14)], dark(top, 0.35), sw * 0.7, smooth=True))
        elif k == "bars":
            for x in (-50, -25, 0, 25):
                out.append(path([(x - 3, -40), (x + 3, -40), (x + 2, 10), (x - 2, 10)], "#8FD0FF", None, 0, 0.7, smooth=False))
    return out
