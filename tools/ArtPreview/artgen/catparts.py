"""Cat rig parts in pixels, y down, the hip at (0, 0), facing right."""
import math

from svg import OUT, Defs, path, ellipse, circle, rect, line, group, light, dark, mix, xform, star_pts, arc_pts

SW = 3.2
HEAD = (6, -104)      # head centre
NECK = (4, -70)
SHOULDER = (14, -46)


def ear(cx, cy, s, lean, fur, inner, sw):
    pts = [(cx - s * 0.55, cy + s * 0.3), (cx + lean, cy - s), (cx + s * 0.6, cy + s * 0.25)]
    ins = [(cx - s * 0.3, cy + s * 0.15), (cx + lean * 0.8, cy - s * 0.65), (cx + s * 0.35, cy + s * 0.12)]
    return [path(pts, fur, OUT, sw), path(ins, inner, None, 0, smooth=True)]


def head_shapes(c, defs, power=False, eyes=True):
    hx, hy = HEAD
    fur, fur2 = c["fur"], c["fur2"]
    ear_fur = dark(c["stripe"], 0.1) if c["pattern"] == "point" else fur
    out = []
    out += ear(hx - 24, hy - 28, 26, -4, ear_fur, "#FFB3C1", SW)
    out += ear(hx + 22, hy - 30, 26, 4, ear_fur, "#FFB3C1", SW)
    rx, ry = (48, 40) if not power else (52, 43)
    fill = defs.rad([(0, light(fur, 0.25)), (1, fur)], 0.4, 0.35, 0.7)
    clip_shape = ellipse(hx, hy, rx, ry, "#FFF", None)
    out.append(ellipse(hx, hy, rx, ry, fill, None))
    marks = []
    p = c["pattern"]
    if p == "tabby" or p == "calico":
        for dx in (-12, 0, 12):
            marks.append(path([(hx + dx - 4, hy - ry - 2), (hx + dx + 4, hy - ry - 2), (hx + dx + 1, hy - ry + 16), (hx + dx - 1, hy - ry + 16)], c["stripe"], None, 0, smooth=False))
        marks.append(path([(hx - rx - 2, hy - 4), (hx - rx + 14, hy - 2), (hx - rx - 2, hy + 2)], c["stripe"], None, 0, smooth=False))
    if p == "calico":
        marks.append(ellipse(hx - 26, hy - 18, 20, 16, "#E07A2A", None))
        marks.append(ellipse(hx + 30, hy - 26, 14, 12, "#2A2A33", None))
    if p == "patch":
        marks.append(ellipse(hx - 22, hy - 10, 20, 22, c["stripe"], None))
    if p == "point":
        marks.append(ellipse(hx + 20, hy + 14, 28, 22, dark(c["stripe"], 0.0), None, 0, 0.55))
    if p == "tux":
        marks.append(path([(hx + 2, hy + ry), (hx + 2, hy + 4), (hx + 16, hy - 14), (hx + 30, hy + 4), (hx + 30, hy + ry)], fur2, None, 0))
    if marks:
        out.append(group(marks, clip=defs.clip(clip_shape), points=[(hx, hy)]))
    out.append(ellipse(hx, hy, rx, ry, None, OUT, SW))
    # muzzle, eyes, nose, mouth, whiskers, blush
    out.append(ellipse(hx + 20, hy + 14, 21, 14, fur2, None, 0, 0.95))
    ex1, ex2, ey = hx + 28, hx + 2, hy - 4
    sockets = ((ex2, 10.5), (ex1, 12))
    iris = c["eyes"] if not power else "#FF3B3B"
    for ex, r in sockets if eyes else ():
        out.append(ellipse(ex, ey, r * 0.9, r, "#FFFFFF", OUT, SW * 0.8))
        out.append(ellipse(ex + 2, ey + 1, r * 0.62, r * 0.72, iris, None))
        out.append(ellipse(ex + 2.5, ey + 1.5, r * 0.3, r * 0.45, OUT, None))
        out.append(circle(ex - 1, ey - r * 0.35, r * 0.26, "#FFFFFF", None))
        out.append(circle(ex + 4, ey + r * 0.35, r * 0.12, "#FFFFFF", None))
    if power:
        out.append(line([(ex2 - 10, ey - 16), (ex2 + 8, ey - 10)], OUT, SW * 1.4))
        out.append(line([(ex1 - 6, ey - 11), (ex1 + 12, ey - 18)], OUT, SW * 1.4))
    out.append(path([(hx + 38, hy + 6), (hx + 46, hy + 5), (hx + 42, hy + 12)], "#FF7A9A", OUT, SW * 0.6))
    if power:
        out.append(path([(hx + 24, hy + 18), (hx + 44, hy + 16), (hx + 40, hy + 26), (hx + 28, hy + 27)], "#7A2A3A", OUT, SW * 0.7))
        out.append(path([(hx + 28, hy + 18), (hx + 31, hy + 24), (hx + 34, hy + 18)], "#FFFFFF", None, 0, smooth=False))
    else:
        out.append(line([(hx + 32, hy + 16), (hx + 37, hy + 20), (hx + 42, hy + 13), (hx + 46, hy + 19), (hx + 50, hy + 15)], OUT, SW * 0.7, smooth=True))
    for dy in (-2, 5):
        out.append(line([(hx + 46, hy + 10 + dy), (hx + 64, hy + 6 + dy * 1.6)], OUT, 1.6, 0.7))
    out.append(ellipse(hx + 8, hy + 14, 7, 4, "#FF8FA8", None, 0, 0.6))
    return out


def blink_shapes(c, defs):
    """Shut eyes, laid over the head for a blink: the face around each eye painted over it (fur,
    markings, muzzle, hat, exactly as the head shows them) with a lash line across."""
    hx, hy = HEAD
    ey = hy - 4
    # Sparrow's eye patch already hides the far eye.
    eyes = ((hx + 28, 12),) if c["hat"] == "tricorn" else ((hx + 2, 10.5), (hx + 28, 12))
    out = []
    for ex, r in eyes:
        # Wide enough to cover the open eye's outline and its soft edge.
        rx, ry = r * 0.9 + SW + 1.5, r + SW + 1.5
        face = head_shapes(c, defs, eyes=False) + hat_shapes(c)
        clip = defs.clip(ellipse(ex, ey, rx, ry, "#FFF", None))
        out.append(group(face, clip=clip, points=[(ex - rx, ey - ry), (ex + rx, ey + ry)]))
        out.append(line(arc_pts(ex + 1, ey - 1, r * 0.85, r * 0.55, 200, 340, 10), OUT, SW * 0.8, smooth=True))
    return out


def hat_shapes(c, power=False):
    hx, hy = HEAD
    k = c["hat"]
    col, col2 = c["cloth"], c["cloth2"]
    top = hy - 38
    o = []
    if k == "sailor":
        o += [path([(hx - 34, top + 10), (hx - 28, top - 12), (hx + 24, top - 14), (hx + 34, top + 8)], "#FFFFFF", OUT, SW),
              rect(hx - 36, top + 2, 72, 12, 5, "#2F5FB0", OUT, SW), circle(hx + 2, top - 14, 5, "#E53935", OUT, SW * 0.6)]
    elif k == "viking":
        o += [path([(hx - 40, top + 16), (hx - 36, top - 14), (hx, top - 26), (hx + 36, top - 14), (hx + 40, top + 16)], "#A9B4C0", OUT, SW),
              rect(hx - 42, top + 8, 84, 12, 4, "#C98A3C", OUT, SW)]
        for s in (-1, 1):
            o.append(path([(hx + s * 36, top), (hx + s * 58, top - 16), (hx + s * 56, top - 44), (hx + s * 46, top - 20), (hx + s * 32, top - 12)], "#FFF3D6", OUT, SW))
        for x in (-24, 0, 24):
            o.append(circle(hx + x, top + 14, 2.5, "#FFE9A0", None))
    elif k == "headband":
        o += [rect(hx - 46, top + 14, 92, 13, 5, "#E53935", OUT, SW),
              path([(hx - 44, top + 18), (hx - 66, top + 8), (hx - 70, top + 22), (hx - 46, top + 24)], "#E53935", OUT, SW),
              path([(hx - 44, top + 22), (hx - 62, top + 34), (hx - 56, top + 42), (hx - 44, top + 26)], "#C62828", OUT, SW),
              circle(hx + 16, top + 20, 6, "#FFFFFF", OUT, SW * 0.7), line([(hx + 16, top + 20), (hx + 16, top + 16)], OUT, 1.6)]
    elif k == "helmet":
        o += [path([(hx - 48, top + 30), (hx - 46, top - 6), (hx - 20, top - 22), (hx + 20, top - 22), (hx + 46, top - 6), (hx + 48, top + 30),
                    (hx + 34, top + 26), (hx + 32, top + 12), (hx - 30, top + 12), (hx - 34, top + 26)], "#C9D3DD", OUT, SW),
              path([(hx - 6, top - 20), (hx - 24, top - 52), (hx + 6, top - 44), (hx + 20, top - 60), (hx + 16, top - 20)], "#E53935", OUT, SW),
              line([(hx - 40, top + 6), (hx + 40, top + 6)], "#8C98A6", 2.5), circle(hx, top - 6, 4, "#F5C534", OUT, SW * 0.6)]
    elif k == "flame":
        o += [path([(hx - 40, top + 16), (hx - 46, top - 12), (hx - 28, top + 2), (hx - 20, top - 36), (hx - 4, top - 4), (hx + 6, top - 44),
                    (hx + 18, top - 6), (hx + 34, top - 30), (hx + 36, top + 4), (hx + 48, top - 6), (hx + 42, top + 18)], "#FF7A1A", OUT, SW),
              path([(hx - 26, top + 14), (hx - 18, top - 14), (hx - 6, top + 6), (hx + 6, top - 22), (hx + 16, top + 6), (hx + 30, top - 10), (hx + 30, top + 14)], "#FFD23A", None, 0),
              rect(hx - 44, top + 12, 88, 11, 4, "#2B2B33", OUT, SW)]
    elif k == "tricorn":
        o += [path([(hx - 60, top + 14), (hx - 40, top - 18), (hx, top - 30), (hx + 40, top - 18), (hx + 62, top + 12), (hx, top + 4)], "#2B2B33", OUT, SW),
              line([(hx - 54, top + 10), (hx, top + 0), (hx + 56, top + 8)], "#F5C534", 3),
              circle(hx + 4, top - 10, 9, "#F5C534", OUT, SW * 0.7), path(star_pts(hx + 4, top - 10, 5, 2.2), "#FFF6C0", None, 0, smooth=False)]
        o.append(ellipse(hx + 2, hy - 6, 11, 10, "#2B2B33", OUT, SW * 0.6))  # patch over the far eye
        o.append(line([(hx - 8, hy - 14), (hx - 30, hy - 30)], "#2B2B33", 2.5))
    elif k == "mushroom":
        if not power:
            o += [path([(hx - 44, top + 14), (hx - 38, top - 16), (hx, top - 30), (hx + 38, top - 16), (hx + 44, top + 14)], "#E53935", OUT, SW)]
            for (x, y, r) in ((-22, -6, 8), (6, -18, 7), (26, -2, 6), (-2, 4, 5)):
                o.append(ellipse(hx + x, top + y, r, r * 0.8, "#FFFFFF", None))
        else:
            o += [path(star_pts(hx, top - 6, 24, 11), "#FFD23A", OUT, SW, smooth=False), circle(hx - 6, top - 10, 4, "#FFFFFF", None, 0, 0.8)]
    elif k == "punk":
        o += [path([(hx - 40, top + 18), (hx - 42, top - 20), (hx - 24, top + 2), (hx - 16, top - 34), (hx - 2, top + 0), (hx + 8, top - 38),
                    (hx + 18, top + 2), (hx + 32, top - 26), (hx + 38, top + 16)], "#2E2A4A", OUT, SW),
              path([(hx + 2, top + 14), (hx + 14, top - 4), (hx + 10, top + 6), (hx + 20, top + 4), (hx + 6, top + 26), (hx + 10, top + 12)], "#FFE23A", OUT, SW * 0.7, smooth=False),
              rect(hx - 46, top + 20, 92, 9, 4, "#2E2A4A", OUT, SW * 0.8)]
    elif k == "headlamp":
        o += [path([(hx - 44, top + 16), (hx - 40, top - 10), (hx, top - 22), (hx + 40, top - 10), (hx + 44, top + 16)], "#F5C534", OUT, SW),
              rect(hx - 46, top + 10, 92, 10, 4, "#D9A21E", OUT, SW),
              ellipse(hx + 56, top + 4, 26, 14, "#FFF6B0", None, 0, 0.55),
              circle(hx + 36, top + 2, 11, "#FFFBE0", OUT, SW), circle(hx + 36, top + 2, 5, "#FFFFFF", None)]
    elif k == "straw":
        o += [path([(hx - 66, top + 16), (hx - 6, top - 34), (hx + 60, top + 14), (hx, top + 8)], "#E8C777", OUT, SW),
              line([(hx - 40, top + 2), (hx + 30, top + 0)], "#B8903A", 2.2), line([(hx - 20, top - 14), (hx + 14, top - 16)], "#B8903A", 2.2),
              circle(hx - 6, top - 34, 5, "#D6303A", OUT, SW * 0.6),
              line([(hx - 6, top - 30), (hx - 10, top - 6)], "#D6303A", 2.0)]
    elif k == "propeller":
        o += [path([(hx - 42, top + 16), (hx - 36, top - 14), (hx, top - 24), (hx + 36, top - 14), (hx + 42, top + 16)], col, OUT, SW),
              path([(hx - 12, top - 18), (hx, top - 20), (hx + 12, top - 18), (hx, top - 6)], col2, None, 0),
              line([(hx, top - 24), (hx, top - 36)], OUT, 3),
              ellipse(hx - 20, top - 38, 20, 6, "#E53935", OUT, SW * 0.7), ellipse(hx + 20, top - 38, 20, 6, "#3A7BD5", OUT, SW * 0.7),
              circle(hx, top - 38, 4, col2, OUT, SW * 0.6)]
    return o


def mask_shapes():
    hx, hy = HEAD
    ey = hy - 4
    return [line([(hx - 46, ey - 6), (hx - 10, ey - 6)], "#2B3B55", 7),
            rect(hx - 13, ey - 17, 56, 28, 12, None, OUT, SW + 5),
            rect(hx - 13, ey - 17, 56, 28, 12, "#9FE3FF", "#4A6A90", 5, 0.35),
            rect(hx - 13, ey - 17, 56, 28, 12, None, "#4A6A90", 5),
            path([(hx - 4, ey - 10), (hx + 12, ey - 10), (hx, ey + 2)], "#FFFFFF", None, 0, 0.7),
            line([(hx - 40, ey - 8), (hx - 44, ey - 50), (hx - 34, ey - 58)], "#F5C534", 6, smooth=True),
            line([(hx - 40, ey - 8), (hx - 44, ey - 50), (hx - 34, ey - 58)], OUT, 1.5, 0.6, smooth=True)]


def torso_shapes(c, defs):
    fur, fur2 = c["fur"], c["fur2"]
    body = [(-22, -70), (22, -70), (30, -30), (30, -4), (-30, -4), (-30, -34)]
    out = [path(body, defs.lin([(0, light(fur, 0.15)), (1, fur)]), OUT, SW)]
    out.append(ellipse(8, -30, 16, 24, fur2, None))
    o, col, col2 = c["outfit"], c["cloth"], c["cloth2"]
    if o in ("vest", "leather"):
        out += [path([(-24, -66), (-6, -68), (0, -30), (-2, -6), (-30, -6), (-30, -34)], col, OUT, SW),
                path([(16, -68), (24, -66), (30, -30), (30, -6), (18, -6), (14, -32)], col, OUT, SW)]
        if o == "leather":
            out.append(path([(-24, -66), (-10, -72), (0, -64), (10, -72), (24, -66), (14, -58), (0, -60), (-14, -58)], c["cloth2"], OUT, SW * 0.8))
        else:
            out += [circle(-6, -44, 2.6, col2, None), circle(-5, -30, 2.6, col2, None)]
    elif o == "tunic":
        out += [path(body, col, OUT, SW), path([(-6, -70), (6, -56), (18, -70)], "#FFFFFF", OUT, SW * 0.7)]
    elif o == "armor":
        out += [path([(-24, -68), (24, -68), (30, -30), (26, -8), (-26, -8), (-30, -34)], defs.lin([(0, "#F2F6FA"), (1, "#9AA6B4")], 0, 0, 1, 1), OUT, SW),
                line([(0, -66), (0, -12)], "#8A96A4", 2.2), path([(-8, -50), (8, -50), (8, -36), (0, -28), (-8, -36)], col2, OUT, SW * 0.7)]
        for x, y in ((-18, -60), (18, -60), (-20, -16), (20, -16)):
            out.append(circle(x, y, 2.4, "#6E7A88", None))
    elif o.startswith("jacket"):
        out += [path([(-24, -68), (-2, -70), (2, -6), (-30, -6), (-30, -34)], col, OUT, SW), path([(14, -70), (24, -68), (30, -30), (30, -6), (12, -6)], col, OUT, SW)]
        if o == "jacket_flame":
            out.append(path([(-26, -8), (-22, -26), (-16, -14), (-12, -34), (-6, -12), (-2, -8)], col2, OUT, SW * 0.6))
        else:
            out.append(path([(-14, -56), (-4, -56), (-12, -40), (-4, -40), (-20, -16), (-14, -34), (-22, -34)], col2, OUT, SW * 0.6, smooth=False))
    elif o == "pirate":
        out += [path(body, col, OUT, SW), path([(-4, -70), (6, -52), (16, -70)], fur2, OUT, SW * 0.6),
                rect(-31, -28, 62, 12, 4, col2, OUT, SW), path([(-26, -18), (-34, -2), (-22, -4)], col2, OUT, SW * 0.8)]
    elif o == "romper":
        out += [path([(-28, -36), (30, -36), (30, -4), (-30, -4)], col, OUT, SW), line([(-16, -36), (-14, -70)], col, 6), line([(18, -36), (16, -70)], col, 6),
                circle(-15, -40, 3, col2, None), circle(18, -40, 3, col2, None)]
    elif o == "coat":
        out += [path([(-24, -68), (-2, -70), (2, -4), (-32, -4), (-30, -34)], col, OUT, SW), path([(14, -70), (24, -68), (32, -30), (32, -4), (12, -4)], col, OUT, SW),
                rect(-22, -34, 14, 10, 3, col2, OUT, SW * 0.6)]
    elif o == "tang":
        out += [path(body, col, OUT, SW), line([(6, -70), (6, -6)], col2, 2.4)]
        for y in (-56, -42, -28):
            out.append(line([(0, y), (12, y)], col2, 3.2))
    elif o == "suit":
        out += [path(body, col, OUT, SW), path([(-2, -70), (6, -40), (14, -70)], "#FFFFFF", OUT, SW * 0.6),
                circle(6, -30, 9, col2, OUT, SW * 0.8), path(star_pts(6, -30, 5, 2.3), "#FFF6C0", None, 0, smooth=False)]
    out.append(rect(-31, -12, 62, 9, 3, dark(c["cloth"], 0.35), OUT, SW * 0.8))
    out.append(rect(-5, -13, 10, 11, 2, "#F5C534", OUT, SW * 0.6))
    return out


def tail_shapes(c):
    pts = [(-22, -10), (-46, -20), (-56, -46), (-44, -70)]
    out = [line(pts, OUT, 15 + SW * 2, smooth=True), line(pts, c["fur"], 15, smooth=True)]
    if c["pattern"] in ("tabby", "point", "calico"):
        for (x, y) in ((-44, -19), (-54, -38), (-50, -60)):
            out.append(circle(x, y, 5, c["stripe"], None, 0, 0.8))
    out.append(circle(-44, -70, 7.5, c["fur2"] if c["pattern"] != "point" else c["stripe"], None))
    return out


def leg_shapes(c, x, front):
    col = c["fur"] if front else dark(c["fur"], 0.12)
    boot = c.get("paws")
    out = [rect(x - 9, -6, 18, 30, 8, col, OUT, SW)]
    out.append(ellipse(x + 4, 24, 14, 8, boot or c["fur2"], OUT, SW))
    return out


def arm_shapes(c, reach, front=True):
    """An arm from the shoulder (0, 0) to the grip at (reach, 8), along the gun."""
    col = c["fur"] if front else dark(c["fur"], 0.12)
    glove = c.get("paws") or c["fur2"]
    sleeve = c["cloth"] if c["outfit"] not in ("vest", "leather", "romper") else col
    out = [line([(0, 0), (reach * 0.55, 10), (reach, 8)], OUT, 14 + SW * 2, smooth=True),
           line([(0, 0), (reach * 0.55, 10), (reach, 8)], col, 14, smooth=True),
           line([(0, 0), (reach * 0.3, 6)], sleeve, 16)]
    out.append(circle(reach, 8, 9, glove, OUT, SW))
    return out


def tank_shapes():
    return [rect(-52, -70, 24, 60, 11, "#F5C534", OUT, SW), rect(-46, -64, 6, 44, 3, "#FFF0A0", None, 0, 0.8),
            rect(-45, -80, 10, 12, 3, "#8F9BA8", OUT, SW * 0.8), rect(-54, -40, 28, 6, 2, "#D9A21E", OUT, SW * 0.6)]


def net_shapes(stage):
    """The landing net with the catch: stage 0 empty, 1 a few fish, 3 overflowing."""
    out = [line([(-100, 16), (-70, -70)], "#A8743E", 7), line([(-100, 16), (-70, -70)], OUT, 1.5, 0.5)]
    bag = [(-92, -66), (-104, -30), (-92, 6), (-70, 12), (-48, -4), (-44, -40), (-52, -68)]
    out.append(path(bag, "#FFFFFF", None, 0, 0.25))
    fish_spots = [(-76, -4), (-62, -18), (-86, -26), (-66, -38), (-80, -48), (-56, -52), (-72, -62)]
    colours = ["#FF8A1E", "#2F6FE8", "#FFD32A", "#FF6FB5", "#5AC83A", "#E3262E", "#1BB8A8"]
    for i in range([0, 2, 4, 7][stage]):
        x, y = fish_spots[i]
        col = colours[i]
        out += [path([(x - 10, y), (x - 18, y - 6), (x - 18, y + 6)], dark(col, 0.1), OUT, 2, smooth=False),
                ellipse(x, y, 11, 7, col, OUT, 2), circle(x + 5, y - 1.5, 2, OUT, None)]
    for i in range(5):
        t = i / 4
        out.append(line([(-92 + t * 40, -66), (-100 + t * 28, -30), (-90 + t * 24, 8)], "#F2F2F2", 1.6, 0.8, smooth=True))
    for y in (-48, -26, -4):
        out.append(line([(-102, y), (-46, y - 4)], "#F2F2F2", 1.6, 0.8))
    out.append(ellipse(-72, -67, 21, 6, None, "#8F9BA8", 4))
    if stage == 3:
        out += [path(star_pts(-60, -80, 8, 3.5), "#FFF6B0", OUT, 1.5, smooth=False)]
    return out
