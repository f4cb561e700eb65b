"""The world map: the sea chart, the three dive islands as they look from the boat, the markers,
the selection ring and the water behind the island card's picture.

The chart's shallows sit under the islands' places on the map (WorldMapPanelBuilder.IslandPositions,
design pixels from the screen's centre, y up), so keep the two in step."""
import math
import random

from svg import Defs, write_svg, write_plain, OUT, path, rect, circle, ellipse, line, group, light, dark, mix, star_pts, arc_pts
from scenery import palm, rock, coral_branch, fan_coral, brain_coral, starfish, shell

SW = 4
W, H = 1920, 1080
# Island centres on the chart, in picture pixels (y down): the builder's positions moved to the top-left origin.
PLACES = [(960 - 620, 540 + 40), (960 - 170, 540 - 190), (960 + 150, 540 + 60)]


def chart():
    d = Defs()
    s = [rect(0, 0, W, H, 0, d.lin([(0, "#5CCDF2"), (0.55, "#2E97D4"), (1, "#1A6CB0")], 0, 0, 0.35, 1), None, 0)]
    # the chart's grid: faint lines of latitude and longitude
    for x in range(120, W, 240):
        s.append(line([(x, 0), (x, H)], "#FFFFFF", 2, 0.10))
    for y in range(90, H, 180):
        s.append(line([(0, y), (W, y)], "#FFFFFF", 2, 0.10))
    # shallows under the two bright islands, a deep trench under the stormy one
    for (x, y), kind in zip(PLACES, ("shallow", "shallow", "deep")):
        if kind == "shallow":
            s.append(ellipse(x, y + 90, 330, 150, d.rad([(0, ("#B8F4F2", 0.85)), (0.6, ("#7FE0EC", 0.45)), (1, ("#5CCDF2", 0))]), None, 0))
        else:
            s.append(ellipse(x, y + 90, 340, 160, d.rad([(0, ("#0B2748", 0.85)), (0.55, ("#14406E", 0.55)), (1, ("#1A6CB0", 0))]), None, 0))
            for k in range(3):
                s += [path(arc_pts(x, y + 95, 180 + k * 55, 70 + k * 24, 200, 340, 14), None, "#0A1F3A", 3, 0.35, smooth=True, closed=False)]
    # the boat's route from home (bottom left) past each island
    route = [(110, 1010), (190, 860), (PLACES[0][0] - 60, PLACES[0][1] + 190), (PLACES[0][0] + 230, PLACES[0][1] + 40),
             (PLACES[1][0] - 10, PLACES[1][1] + 200), (PLACES[1][0] + 260, PLACES[1][1] + 170), (PLACES[2][0] - 50, PLACES[2][1] - 150)]
    s.append(path(route, None, "#FFFFFF", 7, 0.75, smooth=True, closed=False, extra=' stroke-dasharray="2 22"'))
    # the home harbour in the corner, where the route starts
    s += [ellipse(70, 1046, 120, 44, "#FFE6A0", OUT, SW), ellipse(56, 1034, 70, 24, "#7CD65C", OUT, SW)]
    s += [line([(110, 1014), (110, 960)], OUT, 4), path([(112, 960), (150, 970), (112, 982)], "#E53935", OUT, 3)]
    # wave marks, kept off the islands
    rnd = random.Random(7)
    for i in range(70):
        x, y = rnd.uniform(20, W - 40), rnd.uniform(20, H - 20)
        if any(((x - px) / 330) ** 2 + ((y - py - 60) / 210) ** 2 < 1 for px, py in PLACES):
            continue
        w = rnd.uniform(18, 34)
        s.append(path([(x, y), (x + w / 2, y - w * 0.35), (x + w, y)], None, "#FFFFFF", 3, 0.35 + rnd.random() * 0.2, smooth=True, closed=False))
    # a compass rose on the right, where the island card opens
    s += compass(1600, 600, 150, d)
    # a sea turtle and a whale's tail for life on the open water
    s += turtle(1240, 930, 0.9)
    s += tail(560, 930, 0.9)
    write_plain("places/map_sea", W, H, s, d)


def compass(cx, cy, r, d):
    s = [circle(cx, cy, r, None, "#FFFFFF", 4, 0.45), circle(cx, cy, r * 0.82, None, "#FFFFFF", 2, 0.35)]
    for k in range(16):
        a = math.radians(k * 22.5)
        r0 = r * (0.86 if k % 2 else 0.78)
        s.append(line([(cx + r0 * math.cos(a), cy + r0 * math.sin(a)), (cx + r * math.cos(a), cy + r * math.sin(a))], "#FFFFFF", 2.5, 0.45))
    for k, col in ((0, "#FFF1DC"), (1, "#F5C534"), (2, "#FFF1DC"), (3, "#F5C534")):
        a = math.radians(-90 + k * 90)
        tip = (cx + r * 0.74 * math.cos(a), cy + r * 0.74 * math.sin(a))
        left = (cx + r * 0.16 * math.cos(a - math.pi / 2), cy + r * 0.16 * math.sin(a - math.pi / 2))
        right = (cx + r * 0.16 * math.cos(a + math.pi / 2), cy + r * 0.16 * math.sin(a + math.pi / 2))
        s.append(path([tip, left, (cx, cy), right], col, OUT, 3, 0.8, smooth=False))
    for k in range(4):
        a = math.radians(-45 + k * 90)
        tip = (cx + r * 0.5 * math.cos(a), cy + r * 0.5 * math.sin(a))
        left = (cx + r * 0.1 * math.cos(a - math.pi / 2), cy + r * 0.1 * math.sin(a - math.pi / 2))
        right = (cx + r * 0.1 * math.cos(a + math.pi / 2), cy + r * 0.1 * math.sin(a + math.pi / 2))
        s.append(path([tip, left, (cx, cy), right], "#9FE3FF", OUT, 2.5, 0.7, smooth=False))
    s.append(circle(cx, cy, 10, "#E53935", OUT, 3, 0.9))
    # N above the needle
    s.append(path([(cx - 12, cy - r - 20), (cx - 12, cy - r - 48), (cx + 12, cy - r - 20), (cx + 12, cy - r - 48)], None, "#FFFFFF", 5, 0.7,
                  smooth=False, closed=False))
    return s


def turtle(x, y, k):
    s = [ellipse(x - 44 * k, y - 18 * k, 16 * k, 9 * k, "#7CC36A", OUT, 3), ellipse(x + 44 * k, y - 18 * k, 16 * k, 9 * k, "#7CC36A", OUT, 3),
         ellipse(x - 40 * k, y + 18 * k, 14 * k, 8 * k, "#7CC36A", OUT, 3), ellipse(x + 40 * k, y + 18 * k, 14 * k, 8 * k, "#7CC36A", OUT, 3),
         circle(x + 58 * k, y, 13 * k, "#8CD47A", OUT, 3), ellipse(x, y, 46 * k, 34 * k, "#4E8F3A", OUT, SW)]
    for dx, dy in ((0, 0), (-22, -12), (22, -12), (-22, 12), (22, 12)):
        s.append(ellipse(x + dx * k, y + dy * k, 10 * k, 8 * k, "#6DB055", None, 0, 0.9))
    s.append(circle(x + 62 * k, y - 4 * k, 2.6 * k, OUT, None))
    s.append(path(arc_pts(x, y, 70 * k, 50 * k, 200, 340, 10), None, "#FFFFFF", 3, 0.35, smooth=True, closed=False))
    return s


def tail(x, y, k):
    s = [path([(x - 8 * k, y + 10 * k), (x - 6 * k, y - 40 * k), (x - 60 * k, y - 70 * k), (x - 20 * k, y - 74 * k), (x, y - 56 * k),
               (x + 20 * k, y - 74 * k), (x + 60 * k, y - 70 * k), (x + 6 * k, y - 40 * k), (x + 8 * k, y + 10 * k)], "#5D7FA8", OUT, SW),
         path([(x - 2 * k, y - 44 * k), (x - 40 * k, y - 64 * k), (x - 12 * k, y - 64 * k)], light("#5D7FA8", 0.3), None, 0, 0.7)]
    s.append(ellipse(x, y + 10 * k, 50 * k, 12 * k, "#FFFFFF", None, 0, 0.55))
    for dx in (-70, 70):
        s.append(circle(x + dx * k, y + 2 * k, 6 * k, "#FFFFFF", None, 0, 0.6))
    return s


def shore(d, sand, grass, w=200, h=90):
    """A low island: wet rim, beach and the grass on top, the waterline at y = 30."""
    return [ellipse(0, 34, w + 20, 40, "#E9FFFF", None, 0, 0.55),
            path([(-w, 30), (-w * 0.8, -14), (-w * 0.25, -44), (w * 0.3, -44), (w * 0.8, -16), (w, 30)], sand, OUT, SW),
            path([(-w * 0.72, -8), (-w * 0.5, -h * 0.7), (0, -h), (w * 0.5, -h * 0.74), (w * 0.72, -10)], grass, OUT, SW)]


def coral_bay():
    d = Defs()
    sand = d.lin([(0, "#FFEDB5"), (1, "#EBC47A")])
    s = [ellipse(0, 40, 235, 58, d.rad([(0, ("#C8FBF6", 0.95)), (1, ("#7FE0EC", 0.2))]), None, 0)]
    # corals poke out of the lagoon in front of the beach, fans and brains behind it
    s += fan_coral(-205, 34, 40, "#FF8A65", 3) + brain_coral(200, 36, 26, "#FFB74D", 3)
    s += shore(d, sand, d.lin([(0, "#8BE26A"), (1, "#4CB04F")]), 195, 84)
    s += [rect(-120, -116, 72, 56, 6, "#E8B36A", OUT, SW), path([(-134, -112), (-84, -156), (-34, -112)], "#F06A5A", OUT, SW, smooth=False),
          rect(-94, -92, 20, 32, 3, "#7A4A22", OUT, 3)]
    s += palm(70, -60, 150, 3, 18) + palm(135, -40, 110, 3, 30)
    s += starfish(-10, -20, 14, "#FF7043", 3, -80) + shell(45, -18, 11, "#FFD1DC", 2.5)
    for x, h, col, seed in ((-160, 70, "#FF6F91", 3), (-40, 62, "#FF8A65", 5), (160, 66, "#E85AA8", 9), (30, 54, "#FFB74D", 4)):
        s += coral_branch(x, 58, h, col, 2.5, seed, 36)
    s.append(ellipse(0, 62, 230, 12, "#FFFFFF", None, 0, 0.35))
    return s, d


def kelp_ribbon(x, y, h, col, seed):
    """One tall frond of kelp rising out of the water: a wavy ribbon with golden floats along it."""
    n = 8
    spine = [(x + math.sin(i * 0.9 + seed) * 12 * i / n, y - h * i / n) for i in range(n + 1)]
    left = [(px - 9 * (1 - i / n) - 3, py) for i, (px, py) in enumerate(spine)]
    right = [(px + 9 * (1 - i / n) + 3, py) for i, (px, py) in enumerate(spine)]
    s = [path(left + list(reversed(right)), col, OUT, 3)]
    s.append(line(spine[1:-1], light(col, 0.3), 2.5, 0.8, smooth=True))
    for i in (2, 4, 6):
        px, py = spine[i]
        side = 1 if (i + seed) % 2 else -1
        s += [path([(px, py), (px + side * 26, py - 14), (px + side * 34, py - 2), (px + side * 14, py + 6)], dark(col, 0.1), OUT, 2.5),
              circle(px + side * 4, py + 2, 6, "#E8C04A", OUT, 2)]
    return s


def kelp_forest():
    d = Defs()
    s = [ellipse(0, 40, 235, 56, d.rad([(0, ("#A8EFD8", 0.85)), (1, ("#5CCDF2", 0.15))]), None, 0)]
    for x, h, seed in ((-200, 150, 1), (-165, 190, 4), (170, 180, 2), (205, 140, 5)):
        s += kelp_ribbon(x, 50, h, "#7A9A2E", seed)
    s += shore(d, d.lin([(0, "#D9E2B0"), (1, "#AFC07E")]), d.lin([(0, "#3FA35A"), (1, "#23703C")]), 200, 96)
    # a wooded hill: round tree tops, darker behind
    for x, y, r, col in ((-80, -118, 44, "#2E7D46"), (10, -138, 52, "#2A7341"), (95, -110, 42, "#2E7D46"),
                         (-130, -84, 34, "#3D9655"), (-30, -96, 40, "#3D9655"), (60, -90, 38, "#45A35E"), (140, -70, 30, "#3D9655")):
        s += [circle(x, y, r, col, OUT, SW), circle(x - r * 0.3, y - r * 0.35, r * 0.35, light(col, 0.2), None, 0, 0.8)]
    s += rock(-150, 26, 70, 40, "#8C9AA6", 3, 4) + rock(150, 24, 60, 34, "#7E8C98", 3, 8)
    for x, h, seed in ((-120, 120, 3), (115, 110, 6)):
        s += kelp_ribbon(x, 62, h, "#8AAE36", seed)
    s.append(ellipse(0, 66, 225, 12, "#FFFFFF", None, 0, 0.3))
    return s, d


def stormy_trench():
    d = Defs()
    s = [ellipse(0, 44, 240, 58, d.rad([(0, ("#0D2140", 0.95)), (1, ("#1A3A66", 0.2))]), None, 0)]
    s += shore(d, d.lin([(0, "#8B90AE"), (1, "#5C6182")]), d.lin([(0, "#4A4F7A"), (1, "#343860")]), 200, 70)
    # jagged spires of dark rock
    s.append(path([(-150, -30), (-120, -150), (-90, -110), (-60, -220), (-20, -150), (10, -250), (50, -140), (90, -190), (130, -60), (160, -24)],
                  d.lin([(0, "#3E4468"), (1, "#22263F")]), OUT, SW, smooth=False))
    s += [line([(-60, -210), (-48, -150), (-60, -100)], "#5C6390", 4, 0.7), line([(10, -238), (24, -170), (12, -110)], "#5C6390", 4, 0.7)]
    s += [circle(30, -160, 9, "#6FF7FF", None, 0, 0.85), circle(-40, -120, 6, "#6FF7FF", None, 0, 0.8), circle(70, -110, 5, "#6FF7FF", None, 0, 0.7)]
    # the storm: a heavy cloud, rain and a bolt striking the sea
    for x in range(-150, 170, 28):
        s.append(line([(x, -262), (x - 14, -200)], "#9FB8D8", 3, 0.55))
    s += storm_cloud(-20, -300, 78)
    s.append(path([(120, -290), (96, -220), (118, -222), (92, -150), (146, -236), (122, -234), (146, -290)], "#FFE14D", OUT, 3.5, smooth=False))
    s += [path([(-210, 40), (-170, 20), (-130, 40), (-90, 20)], None, "#D6E6FF", 4, 0.7, smooth=True, closed=False),
          path([(90, 44), (130, 24), (170, 44), (210, 24)], None, "#D6E6FF", 4, 0.7, smooth=True, closed=False)]
    return s, d


def storm_cloud(cx, cy, k):
    blobs = [(-0.9, 0.15, 0.45), (-0.35, -0.2, 0.6), (0.3, -0.3, 0.55), (0.85, 0.1, 0.42), (0, 0.2, 0.55)]
    s = [ellipse(cx + bx * k, cy + by * k + k * 0.14, r * k, r * k * 0.8, "#3E4862", OUT, 3) for bx, by, r in blobs]
    s += [ellipse(cx + bx * k, cy + by * k, r * k * 0.92, r * k * 0.72, "#6E7A96", None, 0) for bx, by, r in blobs]
    s += [ellipse(cx + bx * k - r * k * 0.2, cy + by * k - r * k * 0.25, r * k * 0.45, r * k * 0.3, "#8E99B2", None, 0, 0.8) for bx, by, r in blobs[1:3]]
    return s


def write_map():
    chart()
    for i, make in enumerate((coral_bay, kelp_forest, stormy_trench)):
        s, d = make()
        write_svg(f"places/map_island_{i}", s, d, margin=4)
    pin = [path([(0, 0), (-22, -34), (-20, -56), (0, -70), (20, -56), (22, -34)], "#E53935", OUT, SW), circle(0, -46, 10, "#FFFFFF", OUT, 3)]
    write_svg("places/map_marker", pin, None, margin=4)
    from icons import lock
    pin_l = [path([(0, 0), (-22, -34), (-20, -56), (0, -70), (20, -56), (22, -34)], "#7A8696", OUT, SW)] + \
            [group(lock(), transform="translate(0 -44) scale(0.55)", points=[(-14, -60), (14, -30)])]
    write_svg("places/map_marker_locked", pin_l, None, margin=4)
    d = Defs()
    ring = [ellipse(0, 0, 230, 62, d.rad([(0, ("#FFF6C0", 0)), (0.7, ("#FFE27A", 0.25)), (1, ("#FFE27A", 0.7))]), None, 0),
            ellipse(0, 0, 230, 62, None, "#FFE27A", 7, 0.95, extra=' stroke-dasharray="26 16"')]
    write_svg("places/map_select", ring, d, margin=6)
    d = Defs()
    water = [rect(0, 0, 460, 320, 24, d.lin([(0, "#7FE0F5"), (1, "#2E97D4")]), None, 0)]
    for i, (x, y) in enumerate(((60, 60), (330, 90), (120, 250), (380, 270), (240, 40))):
        water.append(path([(x, y), (x + 14, y - 6), (x + 28, y)], None, "#FFFFFF", 3, 0.45, smooth=True, closed=False))
    write_plain("places/map_card_water", 460, 320, water, d)
