"""Boats, the home island, oxygen tanks, the world map pieces and clouds."""
import math

import worldmap

from svg import Defs, write_svg, write_plain, OUT, path, rect, circle, ellipse, line, group, light, dark, mix, star_pts, xform
from scenery import cloud, palm, wave_band, rock
from rig import Rig, rot, move, scl, cols, atts

SW = 4


def boat_shapes(lv, d):
    """A boat in three levels, the waterline at y = 0, centred on x = 0."""
    s = []
    if lv == 1:
        hull = [(-150, -40), (150, -40), (120, 10), (-120, 10)]
        s += [path(hull, d.lin([(0, "#C98A4A"), (1, "#8A5A2A")]), OUT, SW, smooth=False), rect(-156, -50, 312, 14, 6, "#E8B36A", OUT, SW)]
        for x in (-100, -30, 40, 110):
            s.append(line([(x, -34), (x - 6, 4)], "#7A4A22", 2.5, 0.7))
        s += [line([(-150, -60), (-190, -110)], "#A86F3C", 6), line([(150, -60), (200, -100)], "#A86F3C", 6)]
    elif lv == 2:
        hull = [(-170, -50), (190, -50), (150, 14), (-150, 14)]
        s += [rect(-90, -120, 150, 74, 10, "#FFFFFF", OUT, SW), rect(-70, -104, 36, 30, 6, "#9FE3FF", OUT, 3), rect(-20, -104, 36, 30, 6, "#9FE3FF", OUT, 3),
              rect(-100, -132, 170, 16, 6, "#E53935", OUT, SW)]
        s += [path(hull, d.lin([(0, "#3A8FE8"), (1, "#1F5FB0")]), OUT, SW, smooth=False), rect(-176, -60, 372, 14, 6, "#FFFFFF", OUT, SW),
              circle(120, -26, 10, "#FFFFFF", OUT, 3), circle(120, -26, 5, "#9FE3FF", None)]
        s += [line([(-150, -50), (-150, -24)], "#FFD23A", 4)]
    else:
        hull = [(-210, -60), (230, -60), (180, 18), (-180, 18)]
        s += [line([(-10, -60), (-10, -260)], OUT, 12), line([(-10, -60), (-10, -260)], "#A86F3C", 7),
              path([(-4, -250), (120, -110), (-4, -90)], "#FFFFFF", OUT, SW), path([(-16, -240), (-130, -110), (-16, -96)], "#FFF1DC", OUT, SW)]
        s += [rect(60, -120, 130, 62, 10, "#F5C534", OUT, SW), rect(80, -106, 30, 26, 6, "#9FE3FF", OUT, 3), rect(126, -106, 30, 26, 6, "#9FE3FF", OUT, 3)]
        s += [path(hull, d.lin([(0, "#2E3C58"), (1, "#17223A")]), OUT, SW, smooth=False), rect(-216, -70, 452, 14, 6, "#F5C534", OUT, SW),
              line([(-190, -20), (200, -20)], "#F5C534", 5)]
        for x in (-140, -80, -20):
            s += [circle(x, -36, 9, "#D9E2EA", OUT, 3), circle(x, -36, 4.5, "#5AB4F0", None)]
    return s


def flag_shapes(col):
    return [line([(0, 0), (0, -60)], OUT, 4), path([(2, -60), (40, -52), (2, -42)], col, OUT, 3)]


def write_boats():
    r = Rig()
    r.bone("hull", "root")
    r.bone("flag", "hull")
    r.slot("hull", "hull", "hull")
    r.slot("flag", "flag", "flag")
    flag_at = {1: (-150, -52), 2: (-150, -130), 3: (-10, -258)}
    _, _, fcx, fcy = write_svg("places/boat_flag", flag_shapes("#E53935"), None)
    for lv in (1, 2, 3):
        d = Defs()
        s = boat_shapes(lv, d)
        _, _, cx, cy = write_svg(f"places/boat_lv{lv}", s, d)
        r.att("hull", "hull", f"places/boat_lv{lv}", cx / 100, -cy / 100, skin=f"lv{lv}")
        if lv == 1:
            r.att("hull", "hull", f"places/boat_lv{lv}", cx / 100, -cy / 100)
        fx, fy = flag_at[lv]
        r.att("flag", "flag", "places/boat_flag", (fx + fcx) / 100, -(fy + fcy) / 100, skin=f"lv{lv}")
        if lv == 1:
            r.att("flag", "flag", "places/boat_flag", (fx + fcx) / 100, -(fy + fcy) / 100)
    r.anim("idle", 2.4, {"hull": {"rotate": rot((0, -2), (1.2, 2), (2.4, -2)), "translate": move((0, 0, 0), (0.6, 0, 0.04), (1.8, 0, -0.03), (2.4, 0, 0))}},
                        {"flag": {"color": cols((0, "#FFFFFFFF"), (1.2, "#F2E4E4FF"), (2.4, "#FFFFFFFF"))}})
    r.write("boat")


def island_shapes(lv, d):
    s = [ellipse(0, 40, 360, 40, "#7FE8F0", None, 0, 0.6)]
    s.append(path([(-340, 30), (-300, -30), (-150, -70), (0, -80), (160, -70), (310, -30), (340, 30)], d.lin([(0, "#FFE6A0"), (1, "#E8C077")]), OUT, SW))
    s.append(path([(-260, -30), (-200, -90), (-60, -120), (80, -110), (220, -80), (270, -30)], d.lin([(0, "#7CD65C"), (1, "#4CAF50")]), OUT, SW))
    s += rock(-260, 20, 90, 50, "#9AA8B4", 3, 1)
    hut = [rect(-60, -200, 120, 90, 6, "#C98A4A", OUT, SW), path([(-80, -196), (0, -260), (80, -196)], "#E8B36A", OUT, SW, smooth=False),
           rect(-16, -160, 32, 50, 4, "#7A4A22", OUT, 3)]
    if lv == 1:
        s += hut + palm(170, -90, 190, 3, 20)
    if lv >= 2:
        s += [rect(-90, -230, 180, 120, 8, "#FFF1DC", OUT, SW), path([(-110, -226), (0, -300), (110, -226)], "#E53935", OUT, SW, smooth=False),
              rect(-20, -170, 40, 60, 4, "#7A4A22", OUT, 3), rect(-70, -200, 34, 30, 4, "#9FE3FF", OUT, 3), rect(36, -200, 34, 30, 4, "#9FE3FF", OUT, 3)]
        s += palm(200, -80, 200, 3, 20) + palm(-200, -80, 170, 3, -24)
        s += [rect(150, -60, 150, 14, 4, "#A86F3C", OUT, 3)] + [rect(x, -48, 10, 70, 2, "#7A4A22", OUT, 2.5) for x in (160, 280)]
    if lv >= 3:
        s += [rect(-300, -260, 60, 210, 10, "#FFFFFF", OUT, SW), rect(-300, -210, 60, 26, 0, "#E53935", OUT, 3), rect(-300, -140, 60, 26, 0, "#E53935", OUT, 3),
              rect(-310, -300, 80, 44, 10, "#F5C534", OUT, SW), path([(-316, -300), (-270, -340), (-224, -300)], "#E53935", OUT, SW, smooth=False)]
    if lv >= 4:
        # party lights strung along the roof's eaves, each bulb hanging from the string
        def eave(x):
            return -306 + abs(x) * 0.673
        s.append(line([(-165, eave(-165)), (0, eave(0)), (165, eave(165))], OUT, 2, 0.7))
        for x in (-150, -100, -50, 0, 50, 100, 150):
            s.append(circle(x, eave(x) + 9, 8, ["#FF5A5A", "#FFD23A", "#5AB4F0", "#5CD65C"][(x // 50) % 4], OUT, 2.5))
        s += [line([(90, -226), (90, -340)], OUT, 5), path([(92, -340), (150, -326), (92, -310)], "#5CD65C", OUT, 3)]
        s += [circle(-120, -70, 14, "#FF6F91", OUT, 3), circle(-90, -74, 12, "#FFD23A", OUT, 3), circle(-150, -66, 11, "#B86BFF", OUT, 3)]
        s.append(path(star_pts(0, -330, 20, 9), "#FFE27A", OUT, 3, smooth=False))
    return s


def write_islands():
    r = Rig()
    r.bone("island", "root")
    r.bone("sparkle", "island", 0, 2.2)
    r.slot("island", "island", "island")
    r.slot("sparkle", "sparkle", "sparkle")
    for lv in (1, 2, 3, 4):
        d = Defs()
        _, _, cx, cy = write_svg(f"places/home_island_lv{lv}", island_shapes(lv, d), d)
        r.att("island", "island", f"places/home_island_lv{lv}", cx / 100, -cy / 100, skin=f"lv{lv}")
        if lv == 1:
            r.att("island", "island", f"places/home_island_lv{lv}", cx / 100, -cy / 100)
    r.att("sparkle", "sparkle", "fx/twinkle", 0, 0, sx=0.6, sy=0.6)
    r.anim("animation", 3.0, {"island": {"translate": move((0, 0, 0), (1.5, 0, 0.04), (3.0, 0, 0)),
                                         "scale": scl((0, 1, 1), (1.5, 1.005, 0.995), (3.0, 1, 1))},
                              "sparkle": {"rotate": rot((0, 0), (3.0, 180), curve="linear"),
                                          "scale": scl((0, 0.2, 0.2), (0.5, 1, 1), (1.0, 0.2, 0.2), (3.0, 0.2, 0.2))}},
           {"sparkle": {"color": cols((0, "#FFFFFF00"), (0.5, "#FFFFFFFF"), (1.0, "#FFFFFF00"), (3.0, "#FFFFFF00"))}})
    r.write("home_island")


TANKS = [("#9AA5B1", 0.8), ("#5CD65C", 0.9), ("#3A8FE8", 1.0), ("#FF9A1A", 1.1), ("#E53935", 1.2), ("#B77BFF", 1.3)]


def write_tanks():
    for i, (col, k) in enumerate(TANKS):
        d = Defs()
        w, h = 44 * k, 96 * k
        s = [rect(-w / 2, -h / 2 + 10, w, h, w / 2, d.lin([(0, light(col, 0.3)), (0.5, col), (1, dark(col, 0.25))], 0, 0, 1, 0), OUT, SW),
             rect(-w / 2 + 8, -h / 2 + 22, 8, h - 30, 4, "#FFFFFF", None, 0, 0.45),
             rect(-10, -h / 2 - 6, 20, 18, 4, "#8F9BA8", OUT, 3), rect(-16, -h / 2 - 14, 32, 10, 4, "#5A6B80", OUT, 3),
             rect(-w / 2 - 2, 4, w + 4, 12, 4, "#F5C534", OUT, 3)]
        for j in range(i + 1):
            s.append(path(star_pts(-((i) * 7) + j * 14, -h / 2 + 34 + (0 if i < 3 else 0), 6, 2.6), "#FFFFFF", OUT, 1.6, smooth=False))
        write_svg(f"places/oxytank_{i + 1}", s, d, margin=4)


def write_clouds():
    for i, (s_, op) in enumerate(((60, 1.0), (45, 0.95), (80, 0.9))):
        write_svg(f"places/cloud_{i + 1}", cloud(0, 0, s_, op), None, margin=4)


def write_all():
    write_boats()
    write_islands()
    write_tanks()
    worldmap.write_map()
    write_clouds()
