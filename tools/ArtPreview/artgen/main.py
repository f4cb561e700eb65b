"""Regenerates the game's art and rigs: python3 tools/ArtPreview/artgen/main.py [group...]"""
import sys

sys.dont_write_bytecode = True

import fish
import backgrounds
import guns
import cats
import fx
import ui
import places
import names
import album

GROUPS = {"fish": fish.write_all, "backgrounds": backgrounds.write_all, "guns": guns.write_all, "cats": cats.write_all, "fx": fx.write_all, "ui": ui.write_all, "places": places.write_all, "album": album.write_all}
CHECKS = {"verify": names.verify}

if __name__ == "__main__":
    wanted = sys.argv[1:] or list(GROUPS) + list(CHECKS)
    for g in wanted:
        if g in CHECKS:
            if not CHECKS[g]():
                sys.exit(1)
            continue
        GROUPS[g]()
        print("wrote", g)
