"""Regenerates the game's art and rigs: python3 tools/ArtPreview/artgen/main.py [group...]"""
import sys

sys.dont_write_bytecode = True

import fish
import backgrounds
import guns
import cats
import fx
import ui

GROUPS = {"fish": fish.write_all, "backgrounds": backgrounds.write_all, "guns": guns.write_all, "cats": cats.write_all, "fx": fx.write_all, "ui": ui.write_all}

if __name__ == "__main__":
    wanted = sys.argv[1:] or list(GROUPS)
    for g in wanted:
        GROUPS[g]()
        print("wrote", g)
