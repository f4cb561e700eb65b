"""Builds rig files in the game's rig JSON format."""
import json
import os

from svg import RIGS


def r3(v):
    return round(v, 3)


class Rig:
    def __init__(self):
        self.bones = [{"name": "root"}]
        self.slots = []
        self.skins = {"default": {}}
        self.animations = {}

    def bone(self, name, parent="root", x=0, y=0, rot=0, sx=1, sy=1):
        b = {"name": name, "parent": parent, "x": r3(x), "y": r3(y)}
        if rot:
            b["rotation"] = r3(rot)
        if sx != 1:
            b["scaleX"] = r3(sx)
        if sy != 1:
            b["scaleY"] = r3(sy)
        self.bones.append(b)

    def slot(self, name, bone, attachment=None, color=None):
        s = {"name": name, "bone": bone, "attachment": attachment}
        if color:
            s["color"] = color
        self.slots.append(s)

    def att(self, slot, name, sprite, x=0, y=0, rot=0, sx=1, sy=1, skin="default"):
        a = {"sprite": sprite, "x": r3(x), "y": r3(y)}
        if rot:
            a["rotation"] = r3(rot)
        if sx != 1:
            a["scaleX"] = r3(sx)
        if sy != 1:
            a["scaleY"] = r3(sy)
        self.skins.setdefault(skin, {}).setdefault(slot, {})[name] = a

    def anim(self, name, duration, bones=None, slots=None):
        a = {"duration": r3(duration)}
        if bones:
            a["bones"] = bones
        if slots:
            a["slots"] = slots
        self.animations[name] = a

    def write(self, name):
        os.makedirs(RIGS, exist_ok=True)
        data = {"bones": self.bones, "slots": self.slots, "skins": self.skins, "animations": self.animations}
        with open(os.path.join(RIGS, name + ".json"), "w") as fh:
            json.dump(data, fh, separators=(",", ":"))
            fh.write("\n")


def rot(*pairs, curve="smooth"):
    """Rotate keys from (time, angle) pairs."""
    return [{"time": r3(t), "angle": r3(a), "curve": curve} for t, a in pairs]


def move(*triples, curve="smooth"):
    return [{"time": r3(t), "x": r3(x), "y": r3(y), "curve": curve} for t, x, y in triples]


def scl(*triples, curve="smooth"):
    return [{"time": r3(t), "x": r3(x), "y": r3(y), "curve": curve} for t, x, y in triples]


def cols(*pairs, curve="linear"):
    return [{"time": r3(t), "color": c, "curve": curve} for t, c in pairs]


def atts(*pairs):
    return [{"time": r3(t), "name": n} for t, n in pairs]


def wave(period, amp, phase=0.0, steps=4, base=0.0):
    """A looping swing of a bone over one period, phase in 0..1 of the period."""
    import math
    keys = []
    for i in range(steps + 1):
        t = period * i / steps
        keys.append((t, base + amp * math.sin(2 * math.pi * (i / steps + phase))))
    return keys
