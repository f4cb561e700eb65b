"""The interface kit, the cats' skill icons and the school pictures."""
import math

from svg import Defs, write_plain, write_svg, OUT, path, rect, circle, ellipse, line, group, light, dark, mix, star_pts, xform
import icons as I


def centred(shapes, cx, cy, s=1.0):
    return group(shapes, transform=f"translate({cx} {cy}) scale({s})")


def pill(d, w, h, col, rx=None):
    rx = h / 2 - 4 if rx is None else rx
    return [rect(3, 7, w - 6, h - 10, rx, dark(col, 0.35), OUT, 3),
            rect(3, 3, w - 6, h - 12, rx, d.lin([(0, light(col, 0.25)), (1, col)]), OUT, 3),
            rect(14, 8, w - 28, (h - 12) * 0.36, rx * 0.6, "#FFFFFF", None, 0, 0.35)]


def round_button(d, size, col):
    # The dark rim below the face, outline included, stays inside the picture: the disc is whole.
    r = size / 2 - 3
    c = size / 2
    return [circle(c, c + 2, r - 2, dark(col, 0.35), OUT, 3), circle(c, c, r - 3, d.rad([(0, light(col, 0.3)), (1, col)], 0.4, 0.3, 0.7), OUT, 3),
            ellipse(c - r * 0.2, c - r * 0.45, r * 0.45, r * 0.2, "#FFFFFF", None, 0, 0.4)]


def write_kit():
    d = Defs()
    write_plain("ui/white", 16, 16, [rect(0, 0, 16, 16, 0, "#FFFFFF", None, 0)], None)
    write_plain("ui/disc", 96, 96, [circle(48, 48, 47, "#FFFFFF", None, 0)], None)
    write_plain("ui/hand", 96, 112, [centred(I.pointer_hand(), 42, 60, 1.1)], None)
    write_plain("ui/panel", 256, 256, [rect(4, 8, 248, 244, 30, "#C98A3C", OUT, 4),
                                       rect(4, 4, 248, 240, 30, d.lin([(0, "#FFF8E6"), (1, "#FBE7C0")]), OUT, 4),
                                       rect(16, 16, 224, 216, 20, None, "#E8C98E", 3)], d)
    write_plain("ui/panel_dark", 256, 256, [rect(4, 4, 248, 248, 30, d.lin([(0, "#2B4A78"), (1, "#1A2E50")]), OUT, 4),
                                            rect(14, 14, 228, 228, 22, None, "#4F78B0", 3, 0.8)], d)
    for name, col in (("green", "#4CC24A"), ("orange", "#FF9A1A"), ("blue", "#3A8FE8"), ("grey", "#9AA5B1")):
        write_plain(f"ui/button_{name}", 240, 90, pill(d, 240, 90, col), d)
        write_plain(f"ui/button_{name}_small", 140, 64, pill(d, 140, 64, col), d)
    write_plain("ui/button_round", 100, 100, round_button(d, 100, "#3A8FE8"), d)
    write_plain("ui/tab_on", 200, 72, [rect(3, 3, 194, 80, 18, d.lin([(0, "#FFF8E6"), (1, "#FBE7C0")]), OUT, 3.5)], d)
    write_plain("ui/tab_off", 200, 72, [rect(3, 10, 194, 70, 18, d.lin([(0, "#C9B48E"), (1, "#A8936C")]), OUT, 3.5)], d)
    # A choice in a list: a whole rounded plate (tabs run off their picture's foot, choices do not).
    write_plain("ui/option_on", 200, 72, [rect(3, 3, 194, 64, 18, d.lin([(0, "#FFF8E6"), (1, "#FBE7C0")]), OUT, 3.5)], d)
    write_plain("ui/option_off", 200, 72, [rect(3, 5, 194, 62, 18, dark("#A8936C", 0.3), OUT, 3.5),
                                           rect(3, 3, 194, 60, 18, d.lin([(0, "#C9B48E"), (1, "#A8936C")]), OUT, 3.5)], d)
    write_plain("ui/close", 80, 80, round_button(d, 80, "#E53935") + [centred(I.close_x(), 40, 40, 1.1)], d)
    write_plain("ui/bar_back", 400, 36, [rect(2, 2, 396, 32, 16, "#2B3B55", OUT, 3), rect(6, 6, 388, 10, 5, "#1A2538", None, 0, 0.6)], d)
    for name, col in (("green", "#5CD65C"), ("yellow", "#FFD23A"), ("red", "#F04A4A"), ("blue", "#3FB8F0")):
        write_plain(f"ui/bar_fill_{name}", 392, 28, [rect(0, 0, 392, 28, 14, d.lin([(0, light(col, 0.3)), (1, dark(col, 0.1))]), None, 0),
                                                     rect(10, 4, 372, 8, 4, "#FFFFFF", None, 0, 0.4)], d)
    write_plain("ui/lamp_on", 48, 48, [circle(24, 24, 22, "#FFE27A", None, 0, 0.4), circle(24, 24, 15, d.rad([(0, "#FFFFFF"), (0.5, "#FFE27A"), (1, "#F2A007")]), OUT, 3)], d)
    write_plain("ui/lamp_off", 48, 48, [circle(24, 24, 15, "#5A6B80", OUT, 3), circle(20, 20, 4, "#8A9BB0", None)], d)
    write_plain("ui/pip_on", 28, 28, [path(star_pts(14, 15, 12, 5.5), "#FFD23A", OUT, 2.2, smooth=False)], d)
    write_plain("ui/pip_off", 28, 28, [path(star_pts(14, 15, 12, 5.5), "#6B7A8C", OUT, 2.2, smooth=False)], d)
    write_plain("ui/badge", 40, 40, [circle(20, 20, 16, "#F03A3A", OUT, 3), rect(17.5, 9, 5, 14, 2.5, "#FFFFFF", None, 0), circle(20, 28, 3, "#FFFFFF", None)], d)
    write_plain("ui/lock", 64, 64, [centred(I.lock(), 32, 30, 1.15)], d)
    write_plain("ui/coin", 64, 64, [centred(I.coin(), 32, 32, 1.1)], d)
    write_plain("ui/fishbone", 80, 48, [centred(I.fishbone(), 40, 24, 1.0)], d)
    write_plain("ui/coin_fly", 40, 40, [centred(I.coin(), 20, 20, 0.7)], d)
    write_plain("ui/fishbone_fly", 52, 32, [centred(I.fishbone(), 26, 16, 0.65)], d)
    for b, sym, col in (("Bait", I.worm(), "#FF9A1A"), ("FishNet", I.net_icon(), "#3A8FE8"), ("Snow", I.snowflake_icon(), "#7FCBF0")):
        write_plain(f"ui/booster_{b}", 96, 96, round_button(d, 96, col) + [centred(sym, 48, 48, 1.2)], d)
    aims = {"None": "#FFFFFF", "Bait": "#FF9A1A", "FishNet": "#5AB4F0", "Snow": "#BFEFFF"}
    for a, col in aims.items():
        s = [circle(48, 48, 30, None, OUT, 8), circle(48, 48, 30, None, col, 4)]
        for ang in (0, 90, 180, 270):
            pts = xform([(48, 8), (48, 26)], rot=ang, cx=48, cy=48)
            s += [line(pts, OUT, 8), line(pts, col, 4)]
        s += [circle(48, 48, 5, col, OUT, 2)]
        if a == "Bait":
            s.append(centred(I.worm(), 48, 48, 0.5))
        elif a == "FishNet":
            s += [circle(48, 48, 42, None, col, 3, 0.7)]
        elif a == "Snow":
            s.append(centred(I.snowflake_icon(), 48, 48, 0.55))
        write_plain(f"ui/aim_{a}", 96, 96, s, d)
    # Over a fish the gun's marker changes shape, not only colour: brackets close in at the
    # corners, arrowheads point at the fish and the dot grows.
    s = []
    for pts in ([(10, 30), (10, 10), (30, 10)], [(66, 10), (86, 10), (86, 30)], [(86, 66), (86, 86), (66, 86)], [(30, 86), (10, 86), (10, 66)]):
        s += [line(pts, OUT, 8), line(pts, "#FFFFFF", 4)]
    for ang in (0, 90, 180, 270):
        s.append(path(xform([(40, 16), (48, 30), (56, 16)], rot=ang, cx=48, cy=48), "#FFFFFF", OUT, 3, smooth=False))
    s += [circle(48, 48, 9, "#FFFFFF", OUT, 3)]
    write_plain("ui/aim_OnFish", 96, 96, s, d)
    # The frame round a chosen booster: a thick ring with four notches, a shape and not just a tint.
    s = [circle(82, 82, 70, None, OUT, 16), circle(82, 82, 70, None, "#FFD23F", 9)]
    for ang in (45, 135, 225, 315):
        s.append(path(xform([(74, 2), (82, 16), (90, 2)], rot=ang, cx=82, cy=82), "#FFD23F", OUT, 3, smooth=False))
    write_plain("ui/select_ring", 164, 164, s, d)
    write_plain("ui/loading_bar_back", 800, 48, [rect(3, 3, 794, 42, 21, "#2B3B55", OUT, 4), rect(10, 8, 780, 12, 6, "#1A2538", None, 0, 0.6)], d)
    write_plain("ui/loading_bar_fill", 784, 32, [rect(0, 0, 784, 32, 16, d.lin([(0, "#8FF08F"), (1, "#3FAE3F")]), None, 0),
                                                 rect(12, 5, 760, 9, 4.5, "#FFFFFF", None, 0, 0.45)] +
               [path([(x, 0), (x + 20, 0), (x + 4, 32), (x - 16, 32)], "#FFFFFF", None, 0, 0.15, smooth=False) for x in range(20, 784, 48)], d)
    icons = {"settings": I.gear(), "music": I.note(), "sound": I.speaker(), "pause": I.pause(), "home": I.home(), "play": I.play(),
             "map": I.mapicon(), "cat": I.cathead(), "gun": I.gunicon(), "album": I.album(), "gift": I.gift(), "shop": I.shop(),
             "upgrade": I.upgrade()}
    for n, sym in icons.items():
        write_plain(f"ui/icon_{n}", 96, 96, [centred(sym, 48, 48, 1.6)], d)
    write_plain("ui/video", 96, 96, [centred(I.video(), 48, 48, 1.5)], d)
    write_plain("ui/check", 64, 64, [centred(I.check(), 32, 32, 1.15)], d)
    write_plain("ui/icon_bell", 96, 96, [centred(I.bell(), 48, 48, 1.6)], d)
    write_day_frame(d)
    write_plain("ui/booster_pack", 128, 112, booster_pack(d), d)
    write_plain("ui/arrow_left", 80, 80, round_button(d, 80, "#FF9A1A") + [centred(I.arrow(True), 38, 40, 1.0)], d)
    write_plain("ui/arrow_right", 80, 80, round_button(d, 80, "#FF9A1A") + [centred(I.arrow(False), 42, 40, 1.0)], d)
    flag_en = [rect(2, 2, 92, 60, 8, "#24408E", OUT, 3)]
    for (a, b) in (((8, 6), (88, 58)), ((8, 58), (88, 6))):
        flag_en += [line([a, b], "#FFFFFF", 12), line([a, b], "#CF142B", 4)]
    flag_en += [rect(40, 4, 16, 56, 0, "#FFFFFF", None, 0), rect(4, 24, 88, 16, 0, "#FFFFFF", None, 0),
                rect(43, 4, 10, 56, 0, "#CF142B", None, 0), rect(4, 27, 88, 10, 0, "#CF142B", None, 0), rect(2, 2, 92, 60, 8, None, OUT, 3)]
    write_plain("ui/flag_en", 96, 64, flag_en, d)
    write_plain("ui/flag_vi", 96, 64, [rect(2, 2, 92, 60, 8, "#DA251D", OUT, 3), path(star_pts(48, 33, 20, 8), "#FFDD00", None, 0, smooth=False)], d)
    write_logo(d)
    write_loading_bg()


def write_day_frame(d):
    """The glowing golden frame around the day whose gift can be claimed; nine-sliced with a 44 px border."""
    s = [rect(6, 6, 116, 116, 30, None, "#FFE27A", 14, 0.35),
         rect(10, 10, 108, 108, 26, None, OUT, 9),
         rect(10, 10, 108, 108, 26, None, d.lin([(0, "#FFF3B0"), (1, "#F2A007")]), 6),
         rect(16, 16, 96, 96, 20, None, "#FFFFFF", 2, 0.5)]
    write_plain("ui/day_frame", 128, 128, s, d)


def booster_pack(d):
    """All three boosters of a booster gift, their round badges overlapping."""
    out = []
    for (cx, cy, sym, col) in ((34, 64, I.worm(), "#FF9A1A"), (94, 64, I.snowflake_icon(), "#7FCBF0"), (64, 40, I.net_icon(), "#3A8FE8")):
        out += [circle(cx, cy + 2, 28, dark(col, 0.35), OUT, 3), circle(cx, cy, 26, d.rad([(0, light(col, 0.3)), (1, col)], 0.4, 0.3, 0.7), OUT, 3),
                centred(sym, cx, cy, 0.7)]
    return out


def write_logo(d):
    s = [circle(200, 200, 190, d.rad([(0, "#7FE0FF"), (1, "#1F7FC8")], 0.45, 0.35, 0.7), OUT, 8),
         circle(200, 200, 172, None, "#FFFFFF", 5, 0.6)]
    s += [path([(40, 270), (120, 250), (200, 268), (280, 250), (360, 270), (350, 320), (200, 380), (50, 320)], "#1F5FA0", None, 0, 0.6)]
    # the emblem cat with its harpoon
    s += [line([(60, 300), (340, 120)], OUT, 18), line([(60, 300), (340, 120)], "#A86F3C", 10),
          path([(330, 110), (372, 96), (350, 134)], "#D9E2EA", OUT, 5, smooth=False)]
    s += [path([(120, 190), (128, 100), (175, 150)], "#F4A340", OUT, 7, smooth=False), path([(280, 190), (272, 100), (225, 150)], "#F4A340", OUT, 7, smooth=False),
          path([(134, 175), (138, 122), (165, 152)], "#FFB3C1", None, 0, smooth=False), path([(266, 175), (262, 122), (235, 152)], "#FFB3C1", None, 0, smooth=False),
          ellipse(200, 205, 95, 80, "#F4A340", OUT, 7)]
    for dx in (-20, 0, 20):
        s.append(path([(200 + dx - 6, 127), (200 + dx + 6, 127), (200 + dx + 2, 152), (200 + dx - 2, 152)], "#C96F1E", None, 0, smooth=False))
    s += [ellipse(200, 240, 50, 30, "#FFF1DC", None), ellipse(165, 200, 20, 24, "#FFFFFF", OUT, 5), ellipse(235, 200, 20, 24, "#FFFFFF", OUT, 5),
          ellipse(168, 204, 12, 16, "#3FA34D", None), ellipse(232, 204, 12, 16, "#3FA34D", None), ellipse(169, 206, 6, 10, OUT, None), ellipse(231, 206, 6, 10, OUT, None),
          circle(162, 194, 5, "#FFFFFF", None), circle(226, 194, 5, "#FFFFFF", None),
          path([(190, 232), (210, 232), (200, 244)], "#FF7A9A", OUT, 4, smooth=False),
          line([(180, 252), (190, 260), (200, 250), (210, 260), (220, 252)], OUT, 5, smooth=True)]
    s += [path([(108, 160), (120, 120), (200, 100), (280, 120), (292, 160)], "#FFFFFF", OUT, 6), rect(100, 150, 200, 24, 10, "#2F5FB0", OUT, 6),
          circle(200, 104, 10, "#E53935", OUT, 4)]
    s += [line([(80, 290), (120, 300)], OUT, 26), line([(80, 290), (120, 300)], "#F4A340", 18)]
    write_plain("ui/logo", 400, 400, s, d)


def write_loading_bg():
    from scenery import cloud, wave_band, light_rays
    d = Defs()
    s = [rect(0, 0, 1920, 1080, 0, d.lin([(0, "#5EC4FF"), (0.45, "#BFEBFF"), (0.46, "#4FE0E8"), (1, "#1787BE")]), None, 0)]
    s += cloud(300, 160, 80) + cloud(1500, 120, 70) + cloud(1000, 260, 50, 0.9)
    s.append(circle(1650, 180, 80, "#FFE45C", OUT, 4))
    s.append(wave_band(486, 1920, 10, 200, "#8FF0F5", OUT, 4, depth=20))
    s += light_rays(d, 1920, 500, 1080, 6, 2, 0.2)
    for x, y, r in ((200, 900, 18), (260, 820, 10), (1700, 950, 22), (1760, 860, 12), (1000, 980, 14)):
        s += [circle(x, y, r, None, "#FFFFFF", 3, 0.6), circle(x - r * 0.3, y - r * 0.3, r * 0.25, "#FFFFFF", None, 0, 0.6)]
    write_plain("ui/loading_bg", 1920, 1080, s, d)


SKILL = {"Default": (I.paw, "#9AA5B1"), "Axe": (I.shield_bolt, "#5A6B80"), "Sven": (I.hourglass, "#D63A3A"),
         "Knight": (I.sword, "#3A6FD8"), "StrokeTitan": (I.flame, "#E0401A"), "Sparrow": (I.chest, "#8A5A32"),
         "Tiny": (I.growth, "#4CB86A"), "Razor": (I.bolt_icon, "#4A3AA8"), "Raily": (I.light_bullet, "#2FB5A8"),
         "Chens": (I.lantern, "#B71C1C"), "Gyroki": (I.coins_x2, "#3E9A6A")}


def write_skills():
    d = Defs()
    for cid, (sym, col) in SKILL.items():
        write_plain(f"cats/{cid}_skill", 128, 128, round_button(d, 128, col) + [centred(sym(), 64, 64, 1.9)], d)
    for name, sym, col in (("Strength", I.dumbbell, "#E0502A"), ("Agility", I.feather, "#4CB86A"), ("Intelligent", I.bulb, "#3A8FE8")):
        write_plain(f"ui/school_{name}", 96, 96, round_button(d, 96, col) + [centred(sym(), 48, 48, 1.5)], d)


def write_all():
    write_kit()
    write_skills()
