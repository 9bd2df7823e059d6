#!/usr/bin/env python3
"""Writes the decor parts of the home scene and their icons.

Per product of content/GameSettings.json one house part (a low-poly model of primitives) under Home/Decor/<Set>,
per set a placeholder, a bubble anchor and a puff anchor; the dirty-tint materials of the car and the carpet; the
product icons (a front view of each model) under content/sprites/Icons/Products. Run from the repository root:

    python3 tools/house_content.py

It rewrites only the objects it owns (OWNED below, a few references on HomeScreen, Home and HomeLevelObjects, and the
icons); the rest of the scene is kept as it is. Under the owned nodes, child nodes and component types added by hand
are kept too (listed as "kept hand-made"), except stale numbered pieces the tool itself names (GENERATED). A set of
content/GameSettings.json without an entry in LAYOUT is left to a hand-made group under Home/Decor.
"""
import json
import os
import re
import struct
import zlib

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
SCENE = os.path.join(ROOT, "content/scenes/HomeScreen.json")
SETTINGS = os.path.join(ROOT, "content/GameSettings.json")
ICONS = os.path.join(ROOT, "content/sprites/Icons/Products")
MATERIALS = os.path.join(ROOT, "content/materials/Home/Decor")


# ---- primitives -------------------------------------------------------------------------------------------------

def box(x, y, z, sx, sy, sz, color, name=None, material=None):
    return {"kind": "box", "pos": [x, y, z], "size": [sx, sy, sz], "color": color, "name": name, "material": material}


def cyl(x, y, z, d, h, color, name=None, material=None):
    return {"kind": "cylinder", "pos": [x, y, z], "size": [d, h / 2.0, d], "extent": [d, h, d], "color": color,
            "name": name, "material": material}


def ball(x, y, z, d, color, name=None, material=None):
    return {"kind": "sphere", "pos": [x, y, z], "size": [d, d, d], "color": color, "name": name, "material": material}


def extent(p):
    return p.get("extent", p["size"])


# ---- models: (set) -> [variant 0, 1, 2], each a list of primitives in the set's local space, y up from the floor ----

def sofa(i):
    c = ["#3FA7A0", "#E0A43A", "#D65A6F"][i]
    d = ["#2E7F79", "#B7832A", "#A8425A"][i]
    if i == 0:  # boxy two-seater
        return [box(0, 0.22, 0, 1.9, 0.3, 0.8, d), box(-0.45, 0.45, 0.02, 0.85, 0.16, 0.7, c), box(0.45, 0.45, 0.02, 0.85, 0.16, 0.7, c),
                box(0, 0.75, 0.33, 1.9, 0.6, 0.16, c), box(-0.98, 0.5, 0, 0.16, 0.5, 0.8, d), box(0.98, 0.5, 0, 0.16, 0.5, 0.8, d)]
    if i == 1:  # rounded three-seater with roll arms
        return [box(0, 0.2, 0, 2.0, 0.26, 0.85, d), box(-0.64, 0.42, 0, 0.62, 0.18, 0.75, c), box(0, 0.42, 0, 0.62, 0.18, 0.75, c),
                box(0.64, 0.42, 0, 0.62, 0.18, 0.75, c), box(0, 0.78, 0.34, 2.0, 0.55, 0.18, c),
                cyl(-1.02, 0.48, 0, 0.34, 0.85, d), cyl(1.02, 0.48, 0, 0.34, 0.85, d),
                ball(-0.6, 0.68, 0.18, 0.3, "#FFF3D6"), ball(0.6, 0.68, 0.18, 0.3, "#FFF3D6")]
    # corner sofa with a chaise
    return [box(0, 0.2, 0, 2.0, 0.26, 0.8, d), box(0.7, 0.2, -0.525, 0.6, 0.26, 0.25, d), box(-0.35, 0.42, 0, 1.3, 0.18, 0.7, c),
            box(0.7, 0.42, -0.2, 0.6, 0.18, 0.9, c), box(0, 0.76, 0.33, 2.0, 0.5, 0.16, c), box(-0.95, 0.55, 0, 0.14, 0.5, 0.8, d),
            box(-0.5, 0.04, -0.2, 0.08, 0.08, 0.08, "#5D4037"), box(0.5, 0.04, -0.2, 0.08, 0.08, 0.08, "#5D4037")]


def carpet(i, room):
    base = {"LivingRoom": ["#C0504D", "#4F81BD", "#9BBB59"], "Bedroom": ["#F4B6C2", "#B4A7D6", "#FFD966"],
            "Bathroom": ["#76C7C0", "#F9CB9C", "#A4C2F4"]}[room][i]
    trim = {"LivingRoom": ["#8C2D2B", "#2B4E7E", "#5F7A2A"], "Bedroom": ["#C9748A", "#7E6BB0", "#C9A13B"],
            "Bathroom": ["#3E8E87", "#C98A55", "#5F86C9"]}[room][i]
    mat = "Home/Decor/%sCarpet%d" % (room, i + 1) if room == "LivingRoom" else None
    if i == 0:
        return [box(0, 0.015, 0, 2.0, 0.02, 1.3, base, material=mat), box(0, 0.03, 0, 1.6, 0.01, 0.9, trim)]
    if i == 1:
        return [cyl(0, 0.015, 0, 1.8, 0.03, base, material=mat), cyl(0, 0.035, 0, 1.2, 0.01, trim), cyl(0, 0.04, 0, 0.5, 0.01, base)]
    return [box(0, 0.015, 0, 2.2, 0.02, 1.1, base, material=mat)] + \
        [box(-0.9 + k * 0.45, 0.03, 0, 0.2, 0.01, 1.1, trim) for k in range(5)]


def armchair(i):
    c = ["#6C8EBF", "#D4A373", "#8E7CC3"][i]
    d = ["#4A6A99", "#A97C50", "#6B5A9E"][i]
    if i == 0:
        return [box(0, 0.22, 0, 0.9, 0.3, 0.8, d), box(0, 0.44, 0, 0.7, 0.14, 0.7, c), box(0, 0.75, 0.32, 0.9, 0.55, 0.15, c),
                box(-0.42, 0.5, 0, 0.14, 0.4, 0.8, d), box(0.42, 0.5, 0, 0.14, 0.4, 0.8, d)]
    if i == 1:  # round club chair
        return [cyl(0, 0.25, 0, 0.95, 0.4, d), cyl(0, 0.5, 0, 0.8, 0.12, c), box(0, 0.78, 0.3, 0.9, 0.5, 0.2, c),
                cyl(-0.4, 0.05, -0.3, 0.08, 0.1, "#5D4037"), cyl(0.4, 0.05, -0.3, 0.08, 0.1, "#5D4037")]
    # wing chair on legs
    return [box(0, 0.42, 0, 0.8, 0.12, 0.75, c), box(0, 0.95, 0.33, 0.8, 0.95, 0.12, c), box(-0.38, 0.95, 0.15, 0.1, 0.5, 0.4, d),
            box(0.38, 0.95, 0.15, 0.1, 0.5, 0.4, d)] + \
        [box(x, 0.18, z, 0.07, 0.36, 0.07, "#4E342E") for x in (-0.34, 0.34) for z in (-0.3, 0.3)]


def tv(i):
    if i == 0:
        return [box(0, 0.22, 0, 1.2, 0.44, 0.45, "#8D6E63"), box(0, 0.8, 0.05, 1.0, 0.6, 0.08, "#263238"),
                box(0, 0.8, 0.0, 0.9, 0.5, 0.02, "#4FC3F7")]
    if i == 1:  # retro box set
        return [box(0, 0.2, 0, 0.9, 0.4, 0.55, "#A1887F"), box(0, 0.68, 0.05, 0.8, 0.56, 0.55, "#FF8A65"),
                box(-0.08, 0.68, -0.23, 0.5, 0.4, 0.02, "#37474F"), cyl(0.28, 0.75, -0.23, 0.1, 0.02, "#FFFDE7"),
                box(-0.15, 1.08, 0.05, 0.03, 0.3, 0.03, "#9E9E9E"), box(0.15, 1.08, 0.05, 0.03, 0.3, 0.03, "#9E9E9E")]
    # wide screen with speakers
    return [box(0, 0.15, 0, 1.7, 0.3, 0.45, "#ECEFF1"), box(0, 0.95, 0.08, 1.5, 0.8, 0.06, "#212121"),
            box(0, 0.95, 0.04, 1.4, 0.7, 0.02, "#7E57C2"), box(-0.75, 0.55, 0, 0.2, 0.5, 0.3, "#424242"),
            box(0.75, 0.55, 0, 0.2, 0.5, 0.3, "#424242")]


def fireplace(i):
    if i == 0:  # brick
        return [box(0, 0.55, 0.1, 1.3, 1.1, 0.35, "#B5533C"), box(0, 0.35, -0.06, 0.7, 0.5, 0.05, "#3E2723"),
                box(0, 1.15, 0.05, 1.5, 0.1, 0.45, "#795548"), ball(0, 0.25, -0.05, 0.3, "#FF9800")]
    if i == 1:  # white stone
        return [box(0, 0.5, 0.1, 1.5, 1.0, 0.35, "#EEEEEE"), box(0, 0.35, -0.06, 0.8, 0.5, 0.05, "#424242"),
                box(-0.6, 0.5, -0.05, 0.14, 1.0, 0.1, "#BDBDBD"), box(0.6, 0.5, -0.05, 0.14, 1.0, 0.1, "#BDBDBD"),
                box(0, 1.05, 0.05, 1.7, 0.1, 0.45, "#BDBDBD"), ball(-0.1, 0.22, -0.05, 0.22, "#FFC107"),
                ball(0.12, 0.2, -0.05, 0.18, "#FF5722")]
    # round stove with a chimney
    return [cyl(0, 0.4, 0, 0.8, 0.8, "#37474F"), cyl(0, 1.3, 0.05, 0.22, 1.0, "#455A64"),
            box(0, 0.35, -0.38, 0.4, 0.3, 0.04, "#FF7043"), cyl(0, 0.03, 0, 1.0, 0.06, "#8D6E63")]


def flowers(i, big):
    pot = ["#E07A5F", "#81B29A", "#F2CC8F"][i]
    s = 1.0 if big else 0.7
    if i == 0:  # round bush in a pot
        return [cyl(0, 0.2 * s, 0, 0.4 * s, 0.4 * s, pot), ball(0, 0.6 * s, 0, 0.6 * s, "#4CAF50"),
                ball(0.12 * s, 0.75 * s, -0.15 * s, 0.14 * s, "#E91E63"), ball(-0.15 * s, 0.7 * s, -0.12 * s, 0.12 * s, "#FFEB3B")]
    if i == 1:  # tall leafy plant
        return [box(0, 0.22 * s, 0, 0.4 * s, 0.44 * s, 0.4 * s, pot), cyl(0, 0.7 * s, 0, 0.06 * s, 0.6 * s, "#6D4C41"),
                ball(0, 1.05 * s, 0, 0.45 * s, "#2E7D32"), ball(0.18 * s, 0.85 * s, 0, 0.3 * s, "#43A047"),
                ball(-0.18 * s, 0.9 * s, 0, 0.3 * s, "#66BB6A")]
    # tulips in a vase
    return [cyl(0, 0.18 * s, 0, 0.28 * s, 0.36 * s, pot)] + \
        [cyl(x * s, 0.5 * s, 0, 0.03 * s, 0.35 * s, "#388E3C") for x in (-0.08, 0, 0.08)] + \
        [ball(x * s, 0.72 * s, 0, 0.13 * s, c) for x, c in ((-0.08, "#E53935"), (0, "#FDD835"), (0.08, "#8E24AA"))]


def cat_home(i):
    c = ["#FFB74D", "#90CAF9", "#CE93D8"][i]
    if i == 0:  # kennel
        return [box(0, 0.25, 0, 0.7, 0.5, 0.6, c), box(0, 0.58, 0, 0.8, 0.12, 0.7, "#8D6E63"),
                cyl(0, 0.2, -0.3, 0.3, 0.02, "#4E342E")]
    if i == 1:  # scratching tower
        return [cyl(0, 0.04, 0, 0.7, 0.08, c), cyl(0, 0.45, 0, 0.14, 0.8, "#D7CCC8"), cyl(0, 0.88, 0, 0.55, 0.08, c),
                cyl(0, 1.1, 0, 0.1, 0.4, "#D7CCC8"), cyl(0, 1.32, 0, 0.4, 0.06, c)]
    # round basket with a cushion
    return [cyl(0, 0.12, 0, 0.75, 0.24, "#A1887F"), cyl(0, 0.2, 0, 0.6, 0.1, c), ball(0.15, 0.3, 0.1, 0.2, "#FFFFFF")]


def cat(i):
    fur = ["#FF9800", "#9E9E9E", "#FFFFFF"][i]
    spot = ["#E65100", "#424242", "#212121"][i]
    body = [ball(0, 0.22, 0, 0.4, fur), box(0, 0.22, 0.12, 0.34, 0.3, 0.35, fur), ball(0, 0.45, -0.2, 0.3, fur),
            box(-0.08, 0.6, -0.22, 0.07, 0.1, 0.05, spot), box(0.08, 0.6, -0.22, 0.07, 0.1, 0.05, spot)]
    if i == 0:
        tail = [cyl(0, 0.35, 0.32, 0.06, 0.4, spot)]
    elif i == 1:
        tail = [box(0, 0.2, 0.4, 0.07, 0.07, 0.3, spot), ball(0, 0.25, -0.05, 0.2, spot)]
    else:
        tail = [ball(0, 0.4, 0.32, 0.14, fur), box(0, 0.45, -0.36, 0.14, 0.04, 0.02, "#F48FB1")]
    return body + tail


def stove(i):
    if i == 0:
        return [box(0, 0.45, 0, 0.8, 0.9, 0.6, "#ECEFF1"), box(0, 0.35, -0.31, 0.6, 0.4, 0.02, "#37474F")] + \
            [cyl(x, 0.91, z, 0.2, 0.02, "#263238") for x in (-0.2, 0.2) for z in (-0.12, 0.12)]
    if i == 1:  # retro enamel range
        return [box(0, 0.45, 0, 1.0, 0.9, 0.6, "#E57373"), box(0, 1.05, 0.27, 1.0, 0.3, 0.06, "#E57373"),
                box(0, 0.4, -0.31, 0.7, 0.45, 0.02, "#FFEBEE")] + [cyl(x, 0.78, -0.31, 0.07, 0.03, "#BDBDBD") for x in (-0.3, -0.1, 0.1, 0.3)]
    # steel cooktop with a hood
    return [box(0, 0.45, 0, 0.9, 0.9, 0.6, "#90A4AE"), box(0, 0.91, 0, 0.9, 0.02, 0.6, "#212121"),
            box(0, 1.65, 0.1, 0.7, 0.2, 0.4, "#B0BEC5"), box(0, 1.95, 0.2, 0.22, 0.4, 0.2, "#B0BEC5")]


def kitchen_sink(i):
    top = ["#BCAAA4", "#FFFFFF", "#455A64"][i]
    body = ["#A1887F", "#81C784", "#607D8B"][i]
    parts = [box(0, 0.42, 0, 1.0, 0.84, 0.6, body), box(0, 0.86, 0, 1.04, 0.06, 0.64, top),
             box(0, 0.86, -0.02, 0.5, 0.04, 0.36, "#78909C")]
    if i == 0:
        parts += [cyl(0, 1.0, 0.22, 0.05, 0.25, "#B0BEC5"), box(0, 1.1, 0.12, 0.04, 0.04, 0.2, "#B0BEC5")]
    elif i == 1:
        parts += [box(0, 1.35, 0.27, 0.9, 0.5, 0.04, "#BBDEFB"), cyl(0.2, 0.98, 0.2, 0.05, 0.2, "#FFD54F")]
    else:
        parts += [cyl(0, 1.1, 0.22, 0.05, 0.45, "#CFD8DC"), box(-0.35, 0.95, 0.1, 0.16, 0.14, 0.16, "#FF7043")]
    return parts


def fridge(i):
    if i == 0:
        return [box(0, 0.85, 0, 0.75, 1.7, 0.65, "#F5F5F5"), box(0.3, 1.1, -0.34, 0.04, 0.4, 0.04, "#9E9E9E"),
                box(0, 1.3, -0.33, 0.74, 0.02, 0.02, "#BDBDBD")]
    if i == 1:  # rounded retro
        return [box(0, 0.75, 0, 0.8, 1.5, 0.65, "#80DEEA"), cyl(0, 1.5, 0, 0.8, 0.1, "#80DEEA"),
                box(0.3, 1.0, -0.34, 0.05, 0.25, 0.05, "#ECEFF1")]
    # double door steel
    return [box(0, 0.95, 0, 1.1, 1.9, 0.7, "#B0BEC5"), box(0, 0.95, -0.36, 0.02, 1.8, 0.02, "#607D8B"),
            box(-0.08, 1.1, -0.37, 0.04, 0.5, 0.04, "#ECEFF1"), box(0.08, 1.1, -0.37, 0.04, 0.5, 0.04, "#ECEFF1"),
            box(-0.3, 1.35, -0.36, 0.3, 0.3, 0.02, "#263238")]


def table(i):
    if i == 0:  # square wooden
        return [box(0, 0.74, 0, 1.1, 0.06, 0.8, "#A1887F")] + \
            [box(x, 0.36, z, 0.07, 0.72, 0.07, "#6D4C41") for x in (-0.48, 0.48) for z in (-0.33, 0.33)]
    if i == 1:  # round pedestal
        return [cyl(0, 0.74, 0, 1.1, 0.06, "#FFF8E1"), cyl(0, 0.37, 0, 0.12, 0.7, "#8D6E63"), cyl(0, 0.03, 0, 0.5, 0.06, "#8D6E63")]
    # long glass table on a frame
    return [box(0, 0.74, 0, 1.4, 0.04, 0.75, "#B3E5FC"), box(-0.6, 0.36, 0, 0.06, 0.72, 0.7, "#424242"),
            box(0.6, 0.36, 0, 0.06, 0.72, 0.7, "#424242"), ball(0, 0.83, 0, 0.14, "#FFCA28")]


def festive_dinner(i):
    """Laid on the kitchen table (its top at 0.77): cloth, plates, the dish of the day and candles."""
    t = 0.77
    cloth = ["#C62828", "#F8BBD0", "#2E7D32"][i]
    parts = [box(0, t + 0.005, 0, 1.0, 0.01, 0.7, cloth), box(0, t + 0.012, 0, 0.9, 0.005, 0.08, "#FFF8E1")]
    parts += [cyl(x, t + 0.02, 0.0, 0.26, 0.02, "#FAFAFA") for x in (-0.34, 0.34)]
    parts += [cyl(x, t + 0.08, 0.2, 0.06, 0.12, "#B3E5FC") for x in (-0.3, 0.3)]
    if i == 0:  # roast dinner
        parts += [cyl(0, t + 0.02, 0, 0.42, 0.02, "#ECEFF1"), ball(0, t + 0.11, 0, 0.3, "#C8782E"),
                  ball(-0.14, t + 0.1, -0.08, 0.1, "#B06524"), ball(0.14, t + 0.1, -0.08, 0.1, "#B06524"),
                  ball(-0.12, t + 0.05, 0.12, 0.07, "#7CB342"), ball(0.12, t + 0.05, 0.13, 0.07, "#FF7043")]
        parts += [cyl(x, t + 0.12, -0.25, 0.045, 0.22, "#FFF8E1") for x in (-0.12, 0.12)]
        parts += [ball(x, t + 0.26, -0.25, 0.06, "#FFB300") for x in (-0.12, 0.12)]
    elif i == 1:  # birthday cake and balloons
        parts += [cyl(0, t + 0.08, 0, 0.36, 0.14, "#F48FB1"), cyl(0, t + 0.2, 0, 0.26, 0.1, "#FFFFFF"),
                  cyl(0, t + 0.26, 0, 0.28, 0.02, "#EC407A")]
        parts += [cyl(x, t + 0.31, 0, 0.025, 0.08, c) for x, c in ((-0.07, "#42A5F5"), (0, "#FFEE58"), (0.07, "#66BB6A"))]
        parts += [ball(x, t + 0.37, 0, 0.04, "#FFB300") for x in (-0.07, 0, 0.07)]
        parts += [cyl(x, t + 0.04, -0.24, 0.1, 0.06, "#CE93D8") for x in (-0.22, 0.22)]
        parts += [box(x, t + 0.45, 0.32, 0.01, 0.8, 0.01, "#EEEEEE") for x in (-0.45, 0.45)]
        parts += [ball(-0.45, t + 0.95, 0.32, 0.3, "#E53935"), ball(0.45, t + 0.95, 0.32, 0.3, "#FDD835")]
    else:  # holiday feast: pie, fruit bowl, candelabra
        parts += [cyl(-0.12, t + 0.04, -0.05, 0.3, 0.06, "#D4A05A"), cyl(-0.12, t + 0.075, -0.05, 0.24, 0.01, "#8E3B2E"),
                  cyl(0.18, t + 0.05, 0.05, 0.26, 0.08, "#FFFFFF")]
        parts += [ball(0.18 + dx, t + 0.11, 0.05 + dz, 0.09, c) for dx, dz, c in
                  ((-0.05, 0, "#E53935"), (0.05, 0.03, "#FFB300"), (0, -0.05, "#7CB342"))]
        parts += [cyl(0, t + 0.1, 0.25, 0.05, 0.18, "#FFD54F"), box(0, t + 0.2, 0.25, 0.32, 0.03, 0.03, "#FFD54F")]
        parts += [cyl(x, t + 0.26, 0.25, 0.04, 0.12, "#FFF8E1") for x in (-0.14, 0, 0.14)]
        parts += [ball(x, t + 0.35, 0.25, 0.05, "#FF9800") for x in (-0.14, 0, 0.14)]
    return parts


def kitchen_row(i):
    """A row of counter cabinets along a wall: its back (+z) to the wall, its doors (-z) to the room."""
    body = ["#A1887F", "#FAFAFA", "#80CBC4"][i]
    door = ["#8D6E63", "#ECEFF1", "#4DB6AC"][i]
    top = ["#EFEBE9", "#90A4AE", "#FFF3E0"][i]
    knob = ["#FFD54F", "#1E88E5", "#FFFFFF"][i]
    parts = [box(0, 0.43, 0, 2.2, 0.86, 0.6, body), box(0, 0.885, -0.02, 2.26, 0.05, 0.66, top),
             box(0, 0.04, -0.28, 2.2, 0.08, 0.05, "#5D4037")]
    parts += [box(x, 0.46, -0.305, 0.5, 0.66, 0.02, door) for x in (-0.825, -0.275, 0.275, 0.825)]
    parts += [ball(x + (0.18 if k % 2 == 0 else -0.18), 0.62, -0.325, 0.05, knob) for k, x in enumerate((-0.825, -0.275, 0.275, 0.825))]
    if i == 0:  # kettle, cutting board and jars
        parts += [cyl(-0.7, 1.0, 0.05, 0.2, 0.2, "#E53935"), box(-0.7, 1.12, 0.05, 0.06, 0.04, 0.12, "#212121"),
                  box(0.1, 0.92, -0.05, 0.45, 0.02, 0.3, "#D7A86E")]
        parts += [cyl(x, 0.99, 0.18, 0.12, 0.16, c) for x, c in ((0.6, "#FFE082"), (0.78, "#A5D6A7"), (0.94, "#EF9A9A"))]
    elif i == 1:  # tiled splashback and a fruit bowl
        parts += [box(0, 1.2, 0.29, 2.2, 0.55, 0.03, "#B3E5FC")]
        parts += [box(x, 1.2, 0.27, 0.015, 0.55, 0.01, "#FFFFFF") for x in (-0.75, -0.25, 0.25, 0.75)]
        parts += [box(0, 1.2, 0.27, 2.2, 0.015, 0.01, "#FFFFFF"),
                  cyl(0.5, 0.95, 0.0, 0.32, 0.08, "#FFFFFF")]
        parts += [ball(0.5 + dx, 1.02, dz, 0.1, c) for dx, dz, c in ((-0.06, 0, "#FFB300"), (0.06, 0.03, "#E53935"), (0, -0.06, "#7CB342"))]
    else:  # open shelf with jars and a microwave
        parts += [box(0, 1.5, 0.18, 2.0, 0.04, 0.26, "#4E342E")]
        parts += [cyl(x, 1.6, 0.18, 0.12, 0.16, c) for x, c in ((-0.7, "#FF8A65"), (-0.45, "#FFF176"), (-0.2, "#81D4FA"), (0.6, "#CE93D8"))]
        parts += [box(0.45, 1.06, 0.05, 0.55, 0.32, 0.4, "#ECEFF1"), box(0.4, 1.06, -0.16, 0.36, 0.22, 0.02, "#263238"),
                  box(0.67, 1.06, -0.16, 0.06, 0.2, 0.02, "#90A4AE")]
    return parts


def chair(x, z, i, yaw_back):
    c = ["#FFB74D", "#4DB6AC", "#F06292"][i]
    legs = "#5D4037"
    back_z = z + 0.2 * yaw_back
    if i == 0:
        return [box(x, 0.45, z, 0.45, 0.06, 0.45, c), box(x, 0.75, back_z, 0.45, 0.5, 0.05, c)] + \
            [box(x + dx, 0.22, z + dz, 0.05, 0.44, 0.05, legs) for dx in (-0.18, 0.18) for dz in (-0.18, 0.18)]
    if i == 1:  # stool
        return [cyl(x, 0.5, z, 0.42, 0.07, c), cyl(x, 0.25, z, 0.07, 0.5, "#9E9E9E"), cyl(x, 0.02, z, 0.35, 0.04, "#9E9E9E")]
    return [box(x, 0.45, z, 0.5, 0.08, 0.5, c), box(x, 0.8, back_z, 0.5, 0.6, 0.06, c), box(x, 0.22, z, 0.4, 0.44, 0.4, legs)]


def chairs(i):
    return chair(-0.95, 0, i, 0) + chair(0.95, 0, i, 0)


def wardrobe(i):
    if i == 0:
        return [box(0, 0.95, 0, 1.2, 1.9, 0.55, "#A1887F"), box(0, 0.95, -0.28, 0.02, 1.8, 0.02, "#6D4C41"),
                ball(-0.08, 1.0, -0.3, 0.06, "#FFD54F"), ball(0.08, 1.0, -0.3, 0.06, "#FFD54F")]
    if i == 1:  # white with drawers
        return [box(0, 0.9, 0, 1.4, 1.8, 0.55, "#FAFAFA"), box(0, 0.3, -0.28, 1.3, 0.02, 0.02, "#BDBDBD"),
                box(0, 0.55, -0.28, 1.3, 0.02, 0.02, "#BDBDBD"), box(0.35, 1.2, -0.28, 0.02, 1.1, 0.02, "#BDBDBD"),
                box(0, 1.83, 0, 1.5, 0.08, 0.6, "#F8BBD0")]
    # arched armoire on legs
    return [box(0, 1.0, 0, 1.1, 1.6, 0.55, "#7E57C2"), cyl(0, 1.8, 0, 1.1, 0.08, "#5E35B1")] + \
        [box(x, 0.1, -0.2, 0.08, 0.2, 0.08, "#311B92") for x in (-0.45, 0.45)] + [ball(0, 1.05, -0.3, 0.1, "#FFD54F")]


def lamp(i):
    if i == 0:  # nightstand lamp
        return [box(0, 0.25, 0, 0.5, 0.5, 0.45, "#8D6E63"), cyl(0, 0.6, 0, 0.06, 0.2, "#795548"),
                cyl(0, 0.78, 0, 0.32, 0.22, "#FFF59D")]
    if i == 1:  # floor lamp
        return [cyl(0, 0.03, 0, 0.35, 0.06, "#424242"), cyl(0, 0.75, 0, 0.05, 1.4, "#616161"),
                cyl(0, 1.5, 0, 0.45, 0.3, "#FFCC80")]
    # globe lamp on a stand
    return [box(0, 0.3, 0, 0.45, 0.6, 0.45, "#B39DDB"), cyl(0, 0.68, 0, 0.05, 0.16, "#EEEEEE"), ball(0, 0.88, 0, 0.36, "#E1F5FE")]


def bed(i):
    if i == 0:  # single wooden
        return [box(0, 0.22, 0, 1.1, 0.3, 2.0, "#8D6E63"), box(0, 0.42, -0.05, 1.0, 0.14, 1.85, "#E3F2FD"),
                box(0, 0.52, 0.7, 0.6, 0.12, 0.35, "#FFFFFF"), box(0, 0.55, 0.98, 1.1, 0.75, 0.08, "#6D4C41")]
    if i == 1:  # double with a quilt
        return [box(0, 0.2, 0, 1.6, 0.3, 2.0, "#F8BBD0"), box(0, 0.42, -0.2, 1.55, 0.16, 1.5, "#EC407A"),
                box(-0.38, 0.5, 0.72, 0.6, 0.14, 0.35, "#FFFFFF"), box(0.38, 0.5, 0.72, 0.6, 0.14, 0.35, "#FFFFFF"),
                box(0, 0.7, 0.98, 1.7, 1.0, 0.12, "#AD1457")]
    # canopy bed
    return [box(0, 0.22, 0, 1.5, 0.3, 2.0, "#5C6BC0"), box(0, 0.42, -0.05, 1.45, 0.14, 1.85, "#C5CAE9"),
            box(0, 0.52, 0.7, 1.0, 0.12, 0.35, "#FFFFFF")] + \
        [box(x, 0.9, z, 0.07, 1.8, 0.07, "#3949AB") for x in (-0.72, 0.72) for z in (-0.95, 0.95)] + \
        [box(0, 1.8, 0, 1.5, 0.05, 2.0, "#9FA8DA")]


def bath_sink(i):
    if i == 0:
        return [cyl(0, 0.4, 0, 0.14, 0.8, "#ECEFF1"), cyl(0, 0.85, 0, 0.55, 0.14, "#FFFFFF"), cyl(0, 0.98, 0.15, 0.04, 0.15, "#B0BEC5")]
    if i == 1:
        return [box(0, 0.4, 0, 0.7, 0.8, 0.45, "#4DB6AC"), box(0, 0.82, 0, 0.75, 0.06, 0.5, "#FFFFFF"),
                cyl(0, 0.86, -0.02, 0.35, 0.03, "#B2DFDB"), cyl(0, 0.98, 0.17, 0.04, 0.2, "#B0BEC5")]
    return [box(0, 0.82, 0.05, 0.9, 0.08, 0.45, "#8D6E63"), box(0, 0.9, 0, 0.45, 0.1, 0.35, "#FFFFFF"),
            box(0, 0.4, 0.15, 0.1, 0.8, 0.1, "#6D4C41"), cyl(0, 1.05, 0.18, 0.04, 0.25, "#FFD54F")]


def mirror(i):
    if i == 0:
        return [box(0, 0, 0, 0.6, 0.8, 0.05, "#B0BEC5"), box(0, 0, -0.02, 0.5, 0.7, 0.02, "#E1F5FE")]
    if i == 1:
        return [cyl(0, 0, 0, 0.75, 0.05, "#FFB74D"), cyl(0, 0, -0.02, 0.62, 0.02, "#E1F5FE")]
    return [box(0, 0, 0, 0.9, 0.6, 0.05, "#7E57C2"), box(0, 0, -0.02, 0.8, 0.5, 0.02, "#E1F5FE"),
            ball(-0.3, 0.35, -0.03, 0.08, "#FFF59D"), ball(0, 0.35, -0.03, 0.08, "#FFF59D"), ball(0.3, 0.35, -0.03, 0.08, "#FFF59D")]


def toilet(i):
    c = ["#FFFFFF", "#B2EBF2", "#FFE0B2"][i]
    if i == 0:
        return [cyl(0, 0.2, -0.05, 0.4, 0.4, c), cyl(0, 0.42, -0.05, 0.45, 0.05, "#E0E0E0"), box(0, 0.65, 0.22, 0.45, 0.5, 0.18, c)]
    if i == 1:
        return [box(0, 0.2, -0.05, 0.42, 0.4, 0.5, c), box(0, 0.42, -0.05, 0.46, 0.05, 0.52, "#4DD0E1"),
                box(0, 0.8, 0.24, 0.5, 0.7, 0.12, c)]
    return [cyl(0, 0.22, -0.05, 0.45, 0.44, c), cyl(0, 0.46, -0.05, 0.5, 0.05, "#8D6E63"), box(0, 0.75, 0.24, 0.5, 0.6, 0.16, "#8D6E63"),
            box(0, 1.5, 0.28, 0.4, 0.25, 0.08, "#8D6E63")]


def bath(i):
    if i == 0:
        return [box(0, 0.28, 0, 1.6, 0.56, 0.75, "#FFFFFF"), box(0, 0.5, 0, 1.45, 0.04, 0.6, "#81D4FA"),
                cyl(0.7, 0.7, 0.3, 0.05, 0.3, "#B0BEC5")]
    if i == 1:  # clawfoot tub
        return [cyl(-0.45, 0.42, 0, 0.75, 0.5, "#F48FB1"), cyl(0.45, 0.42, 0, 0.75, 0.5, "#F48FB1"), box(0, 0.42, 0, 0.9, 0.5, 0.75, "#F48FB1"),
                box(0, 0.66, 0, 1.5, 0.03, 0.6, "#B3E5FC")] + \
            [ball(x, 0.09, z, 0.16, "#FFD54F") for x in (-0.6, 0.6) for z in (-0.25, 0.25)]
    # shower cabin
    return [box(0, 0.08, 0, 0.95, 0.16, 0.95, "#E0E0E0"), box(0, 1.05, 0.45, 0.95, 1.9, 0.04, "#B2DFDB"),
            box(-0.46, 1.05, 0, 0.04, 1.9, 0.95, "#B2DFDB"), box(0.46, 1.05, 0, 0.04, 1.9, 0.95, "#B2DFDB"),
            cyl(0, 1.9, 0.3, 0.25, 0.04, "#90A4AE")]


def fence(i):
    c = ["#FFFFFF", "#8D6E63", "#78909C"][i]
    n = 11
    parts = []
    for k in range(n):
        x = -2.5 + k * 0.5
        if i == 0:  # picket
            parts += [box(x, 0.4, 0, 0.12, 0.8, 0.05, c), box(x, 0.83, 0, 0.08, 0.08, 0.05, c)]
        elif i == 1:  # log posts
            parts += [cyl(x, 0.45, 0, 0.14, 0.9, c)]
        elif k % 2 == 0:  # stone pillars with rails
            parts += [box(x, 0.5, 0, 0.25, 1.0, 0.25, "#B0BEC5")]
    if i == 0:
        parts += [box(0, 0.3, 0.03, 5.2, 0.07, 0.03, c), box(0, 0.65, 0.03, 5.2, 0.07, 0.03, c)]
    elif i == 1:
        parts += [box(0, 0.35, 0, 5.2, 0.1, 0.08, "#6D4C41"), box(0, 0.7, 0, 5.2, 0.1, 0.08, "#6D4C41")]
    else:
        parts += [box(0, 0.4, 0, 5.0, 0.05, 0.05, c), box(0, 0.7, 0, 5.0, 0.05, 0.05, c)]
    return parts


def mailbox(i):
    if i == 0:
        return [box(0, 0.5, 0, 0.08, 1.0, 0.08, "#6D4C41"), box(0, 1.05, 0, 0.3, 0.25, 0.45, "#1E88E5"),
                box(0.17, 1.2, 0.1, 0.02, 0.2, 0.06, "#E53935")]
    if i == 1:  # round-topped
        return [cyl(0, 0.5, 0, 0.1, 1.0, "#424242"), box(0, 1.05, 0, 0.32, 0.2, 0.5, "#FFB300"), cyl(0, 1.15, 0, 0.32, 0.5, "#FFB300")]
    # brick pillar box
    return [box(0, 0.5, 0, 0.45, 1.0, 0.45, "#C62828"), box(0, 1.04, 0, 0.5, 0.08, 0.5, "#8E0000"), box(0, 0.75, -0.23, 0.3, 0.05, 0.02, "#212121")]


def car(i):
    body = "Home/Decor/Car%d" % (i + 1)
    col = ["#E53935", "#43A047", "#FDD835"][i]
    wheels = [cyl(x, 0.25, z, 0.5, 0.2, "#212121") for x in (-0.75, 0.75) for z in (-1.05, 1.05)]
    if i == 0:  # hatchback
        return [box(0, 0.5, 0, 1.5, 0.5, 2.8, col, material=body), box(0, 0.95, 0.25, 1.3, 0.45, 1.6, "#B3E5FC")] + wheels
    if i == 1:  # pickup
        return [box(0, 0.55, 0, 1.6, 0.55, 3.2, col, material=body), box(0, 1.05, -0.55, 1.4, 0.5, 1.1, "#B3E5FC"),
                box(0, 0.9, 0.85, 1.6, 0.2, 1.3, "#2E7D32")] + wheels
    # van
    return [box(0, 0.85, 0, 1.6, 1.1, 3.0, col, material=body), box(0, 1.05, -1.45, 1.4, 0.45, 0.1, "#B3E5FC")] + wheels


def old_car():
    """The street car's placeholder: an old grey car with a rust patch (the outline becomes its parking bay)."""
    parts = [("Body", [0, 0.45, 0], [1.7, 0.5, 2.6], "#9E9E9E"), ("Cabin", [0, 0.9, -0.2], [1.5, 0.45, 1.3], "#8A8A8A"),
             ("Window", [0, 0.92, 0.46], [1.36, 0.34, 0.02], "#B3CFE0"), ("Bumper", [0, 0.3, 1.32], [1.6, 0.16, 0.08], "#6D6D6D")]
    parts += [("Wheel" + n, [x, 0.22, z], [0.2, 0.44, 0.44], "#333333")
              for n, x, z in (("FL", -0.85, 0.85), ("FR", 0.85, 0.85), ("BL", -0.85, -0.85), ("BR", 0.85, -0.85))]
    parts.append(("Rust", [0.86, 0.5, -0.3], [0.02, 0.2, 0.5], "#8D5A3B"))
    return {"name": "Placeholder", "children": [{"name": "OldCar", "children": [
        {"name": n, "position": pos, "components": [{"type": "MeshRenderer", "mesh": "box", "size": size, "color": c}]}
        for n, pos, size, c in parts]}]}


# ---- where each set stands: (room, position, yaw, placeholder kind) -------------------------------------------------

def room_center(room):
    return {"LivingRoom": (-3, 0, -2), "Kitchen": (3, 0, -2), "Bedroom": (-3, 0, 2), "Bathroom": (3, 0, 2),
            "Street": (-10, 0, 0)}[room]


LAYOUT = {
    "LivingRoom_Sofa": ("LivingRoom", (0.2, 0, -1.44), 180, sofa),
    # lifted onto the floor (its top is at 0.05), where the street incidents' dirty tint shows
    "LivingRoom_Carpet": ("LivingRoom", (0.7, 0.04, 0.1), 0, lambda i: carpet(i, "LivingRoom")),
    "LivingRoom_Armchair": ("LivingRoom", (-2.3, 0, -1.3), 180, armchair),
    "LivingRoom_TV": ("LivingRoom", (2.0, 0, 1.5), 0, tv),
    "LivingRoom_Fireplace": ("LivingRoom", (-2.0, 0, 1.55), 0, fireplace),
    "LivingRoom_Home_Flowers": ("LivingRoom", (-1.4, 0, -1.5), 0, lambda i: flowers(i, True)),
    "LivingRoom_Cat_Home": ("LivingRoom", (2.0, 0, -1.4), 0, cat_home),
    "General_Cat": ("LivingRoom", (1.2, 0, -0.7), 30, cat),
    "Kitchen_Fridge": ("Kitchen", (2.35, 0, 1.35), 0, fridge),
    "Kitchen_Stove": ("Kitchen", (1.2, 0, 1.4), 0, stove),
    "Kitchen_Sink": ("Kitchen", (-2.25, 0, 1.4), 0, kitchen_sink),
    "Kitchen_Flowers": ("Kitchen", (-1.3, 0, 1.5), 0, lambda i: flowers(i, False)),
    "Kitchen_Table": ("Kitchen", (0.6, 0, -0.7), 0, table),
    "Kitchen_Chairs": ("Kitchen", (0.6, 0, -0.7), 0, chairs),
    "Kitchen_Festive_Dinner": ("Kitchen", (0.6, 0, -0.7), 0, festive_dinner),
    "Kitchen_Row": ("Kitchen", (2.6, 0, -0.45), 90, kitchen_row),
    "Bedroom_Bed": ("Bedroom", (-0.7, 0, 0.8), 0, bed),
    "Bedroom_Wardrobe": ("Bedroom", (1.75, 0, 1.45), 0, wardrobe),
    "Bedroom_Lamp": ("Bedroom", (-2.3, 0, 1.4), 0, lamp),
    "Bedroom_Carpet": ("Bedroom", (-0.7, 0.04, -1.1), 0, lambda i: carpet(i, "Bedroom")),
    # along the north wall, the part of the room the camera sees over the wall to the kitchen: shower corner (a
    # fixture), sink and mirror, toilet, bath (west of the stairs); the walk from the kitchen door (x 2..4) to the
    # stairs' foot (x 4.6..5.8, z < 1.05) and the bedroom door (x 0, z 1..3) stay clear
    "Bathroom_Bath": ("Bathroom", (0.78, 0, 1.3), 0, bath),
    "Bathroom_Sink": ("Bathroom", (-1.15, 0, 1.5), 0, bath_sink),
    "Bathroom_Mirror": ("Bathroom", (-1.15, 1.45, 1.75), 0, mirror),
    "Bathroom_Toilet": ("Bathroom", (-0.38, 0, 1.45), 0, toilet),
    # lifted onto the floor tiles (their top is at 0.05)
    "Bathroom_Carpet": ("Bathroom", (-0.3, 0.04, 0.1), 0, lambda i: carpet(i, "Bathroom")),
    "Street_Fence": ("Street", (1.2, 0, -4.9), 0, fence),
    "Street_Mailbox": ("Street", (-1.8, 0, -3.3), 0, mailbox),
    "Street_Car": ("Street", (-2.5, 0, -2), 0, car),
}

FLAT = {"LivingRoom_Carpet", "Bedroom_Carpet", "Bathroom_Carpet"}
WALL = {"Bathroom_Mirror"}
# sets laid on another set (the festive dinner on the kitchen table): outline and stand-in at their own height
TABLETOP = {"Kitchen_Festive_Dinner"}


def bounds(prims):
    lo = [1e9] * 3
    hi = [-1e9] * 3
    for p in prims:
        e = extent(p)
        for a in range(3):
            lo[a] = min(lo[a], p["pos"][a] - e[a] / 2)
            hi[a] = max(hi[a], p["pos"][a] + e[a] / 2)
    return lo, hi


def r(v):
    return round(v, 3)


def prim_object(p, k):
    comp = {"type": "MeshRenderer", "mesh": p["kind"], "size": [r(v) for v in p["size"]]}
    if p["material"]:
        comp["material"] = p["material"]
    else:
        comp["color"] = p["color"]
    return {"name": p["name"] or "Piece%d" % k, "position": [r(v) for v in p["pos"]], "components": [comp]}


def placeholder(set_name, prims):
    """An outline of the set's footprint on the floor (on the wall for wall pieces) and an old worn stand-in."""
    lo, hi = bounds(prims)
    cx, cz = (lo[0] + hi[0]) / 2, (lo[2] + hi[2]) / 2
    sx, sz = max(0.4, hi[0] - lo[0]), max(0.4, hi[2] - lo[2])
    line = "#FFFFFF"
    children = []
    if set_name in WALL:
        cy, sy = (lo[1] + hi[1]) / 2, hi[1] - lo[1]
        for k, (x, y, w, h) in enumerate([(cx, cy + sy / 2, sx, 0.04), (cx, cy - sy / 2, sx, 0.04),
                                          (cx - sx / 2, cy, 0.04, sy), (cx + sx / 2, cy, 0.04, sy)]):
            children.append({"name": "Line%d" % k, "position": [r(x), r(y), r(lo[2] - 0.01)],
                             "components": [{"type": "MeshRenderer", "mesh": "box", "size": [r(w), r(h), 0.01], "color": line}]})
    else:
        base = lo[1] if set_name in TABLETOP else 0.0
        for k, (x, z, w, d) in enumerate([(cx, cz + sz / 2, sx, 0.07), (cx, cz - sz / 2, sx, 0.07),
                                          (cx - sx / 2, cz, 0.07, sz), (cx + sx / 2, cz, 0.07, sz)]):
            children.append({"name": "Line%d" % k, "position": [r(x), r(base + 0.02), r(z)],
                             "components": [{"type": "MeshRenderer", "mesh": "box", "size": [r(w), 0.015, r(d)], "color": line}]})
        if set_name not in FLAT and set_name not in TABLETOP:
            # an old cardboard box where the piece will stand
            h = min(0.5, max(0.25, (hi[1] - lo[1]) * 0.35))
            children.append({"name": "OldBox", "position": [r(cx), r(h / 2), r(cz)],
                             "components": [{"type": "MeshRenderer", "mesh": "box", "size": [0.5, r(h), 0.45], "color": "#C8A27A"}]})
            children.append({"name": "Tape", "position": [r(cx), r(h + 0.005), r(cz)],
                             "components": [{"type": "MeshRenderer", "mesh": "box", "size": [0.08, 0.01, 0.46], "color": "#9C7A54"}]})
        else:
            # an old rug (a plain old tablecloth on a table)
            children.append({"name": "OldRug", "position": [r(cx), r(base + 0.012), r(cz)],
                             "components": [{"type": "MeshRenderer", "mesh": "box", "size": [r(sx * 0.6), 0.01, r(sz * 0.6)], "color": "#A1978B"}]})
    return {"name": "Placeholder", "children": children}


def part_object(set_name, product_id, prims, group_path):
    lo, hi = bounds(prims)
    center = [r((lo[a] + hi[a]) / 2) for a in range(3)]
    size = [r(max(0.05, hi[a] - lo[a])) for a in range(3)]
    path = group_path + "/" + product_id
    collider = {"type": "BoxCollider", "center": center, "size": size}
    if set_name in FLAT or set_name in WALL or set_name in TABLETOP or set_name == "General_Cat":
        collider["isTrigger"] = True
    comps = [
        {"type": "HousePart", "_id": product_id, "_placeholder": group_path + "/Placeholder",
         "_bubbleAnchor": group_path + "/Bubble", "_puffAnchor": group_path + "/Puff"},
        collider,
        {"type": "HousePartColliderBridge", "_connectedObject": path + ":HousePart"},
    ]
    comps[0]["_placeholder"] = "@" + comps[0]["_placeholder"]
    comps[0]["_bubbleAnchor"] = "@" + comps[0]["_bubbleAnchor"]
    comps[0]["_puffAnchor"] = "@" + comps[0]["_puffAnchor"]
    comps[2]["_connectedObject"] = "@" + comps[2]["_connectedObject"]
    if set_name not in FLAT and set_name not in WALL and set_name not in TABLETOP and set_name != "General_Cat":
        # a carving box from the collider, made on the part's first active frame: the girl and the cat walk around it
        comps.append({"type": "NavMeshObstacleCreator", "_colliders": ["@" + path + ":BoxCollider"]})
    # the cat of its set is the living cat of the scene's CatCorner (it wears the product's coat); the model is the icon
    children = [] if set_name == "General_Cat" else [prim_object(p, k) for k, p in enumerate(prims)]
    return {"name": product_id, "components": comps, "children": children}


def build_decor(settings):
    sets = {}
    for p in settings["_paidProductSettings"]:
        sets.setdefault(p["_setType"], []).append(p["_id"])
    groups = []
    models = {}
    for set_name, ids in sets.items():
        if set_name not in LAYOUT:
            # a set authored by hand in the scene: its group is kept as it is (see keep_foreign)
            print("no layout for set %s: its hand-made group under Home/Decor, if any, is kept" % set_name)
            continue
        room, pos, yaw, model = LAYOUT[set_name]
        c = room_center(room)
        group_path = "Home/Decor/" + set_name
        variants = [model(i % 3) for i in range(len(ids))]
        lo, hi = bounds([p for v in variants for p in v])
        bubble_y = max(hi[1] + 0.5, 1.3)
        outline = placeholder(set_name, variants[0])
        if set_name == "Street_Car":
            outline["name"] = "Bay"
            children = [outline, old_car()]
        else:
            children = [outline]
        children += [{"name": "Bubble", "position": [r((lo[0] + hi[0]) / 2), r(bubble_y), r((lo[2] + hi[2]) / 2)]},
                    {"name": "Puff", "position": [r((lo[0] + hi[0]) / 2), r(max(0.4, (hi[1] - lo[1]) / 2)), r((lo[2] + hi[2]) / 2)]}]
        for pid, prims in zip(ids, variants):
            children.append(part_object(set_name, pid, prims, group_path))
            models[pid] = prims
        group = {"name": set_name, "position": [c[0] + pos[0], c[1] + pos[1], c[2] + pos[2]], "children": children}
        if yaw:
            group["rotation"] = [0, yaw, 0]
        if set_name in ("Street_Car", "LivingRoom_Carpet"):
            mats = ["Home/Decor/Car%d" % (i + 1) for i in range(3)] if set_name == "Street_Car" else \
                ["Home/Decor/LivingRoomCarpet%d" % (i + 1) for i in range(3)]
            group["components"] = [{"type": "HousePartDirtyController", "_defaultColor": "#FFFFFF",
                                    "_dirtyColor": "#6D5A45" if set_name == "Street_Car" else "#7A6A55", "_materials": mats}]
        groups.append(group)
    return {"name": "Decor", "children": groups}, models


def write_materials():
    os.makedirs(MATERIALS, exist_ok=True)
    colors = {"Car1": "#E53935", "Car2": "#43A047", "Car3": "#FDD835",
              "LivingRoomCarpet1": "#C0504D", "LivingRoomCarpet2": "#4F81BD", "LivingRoomCarpet3": "#9BBB59"}
    for name, color in colors.items():
        with open(os.path.join(MATERIALS, name + ".json"), "w") as f:
            json.dump({"shader": "Engine/Lit", "color": color}, f, indent=1)
            f.write("\n")


# ---- icons: a front view of the model on a round badge ------------------------------------------------------------

def hex_rgba(h):
    h = h.lstrip("#")
    v = [int(h[i:i + 2], 16) for i in (0, 2, 4)]
    return v + [int(h[6:8], 16) if len(h) == 8 else 255]


MATERIAL_COLORS = {}


def write_png(path, w, h, pixels):
    raw = b"".join(b"\x00" + bytes(pixels[y * w * 4:(y + 1) * w * 4]) for y in range(h))
    def chunk(t, d):
        c = struct.pack(">I", len(d)) + t + d
        return c + struct.pack(">I", zlib.crc32(t + d) & 0xFFFFFFFF)
    png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 6, 0, 0, 0)) + \
        chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")
    with open(path, "wb") as f:
        f.write(png)


def shade(c, k):
    return [min(255, int(c[0] * k)), min(255, int(c[1] * k)), min(255, int(c[2] * k)), c[3]]


def draw_icon(path, prims, size=128):
    px = [0] * (size * size * 4)
    cx = cy = size / 2
    # badge background
    for y in range(size):
        for x in range(size):
            d = ((x - cx + 0.5) ** 2 + (y - cy + 0.5) ** 2) ** 0.5
            if d <= size / 2 - 1:
                col = [255, 248, 230, 255] if d < size / 2 - 7 else [236, 196, 120, 255]
                px[(y * size + x) * 4:(y * size + x) * 4 + 4] = col
    # front view of the model: x right, y up, nearer pieces (smaller z) drawn last
    lo, hi = bounds(prims)
    span = max(hi[0] - lo[0], hi[1] - lo[1], 0.3)
    scale = (size * 0.62) / span
    ox = (lo[0] + hi[0]) / 2
    oy = (lo[1] + hi[1]) / 2
    for p in sorted(prims, key=lambda q: -(q["pos"][2])):
        e = extent(p)
        col = hex_rgba(p["color"])
        col[3] = 255
        x0 = cx + (p["pos"][0] - e[0] / 2 - ox) * scale
        x1 = cx + (p["pos"][0] + e[0] / 2 - ox) * scale
        y0 = cy - (p["pos"][1] + e[1] / 2 - oy) * scale
        y1 = cy - (p["pos"][1] - e[1] / 2 - oy) * scale
        if y1 - y0 < 2:
            y0, y1 = y0 - 1, y1 + 1
        for y in range(max(0, int(y0)), min(size, int(y1) + 1)):
            for x in range(max(0, int(x0)), min(size, int(x1) + 1)):
                if p["kind"] == "sphere":
                    rx, ry = (x1 - x0) / 2, (y1 - y0) / 2
                    if ((x - (x0 + rx)) / max(rx, 0.5)) ** 2 + ((y - (y0 + ry)) / max(ry, 0.5)) ** 2 > 1:
                        continue
                k = 1.15 if y < y0 + (y1 - y0) * 0.3 else (0.85 if y > y0 + (y1 - y0) * 0.8 else 1.0)
                px[(y * size + x) * 4:(y * size + x) * 4 + 4] = shade(col, k)
    write_png(path, size, size, px)


# ---- keeping what others added by hand under the nodes this tool writes ----------------------------------------------

# names the tool itself numbers; an old one the new output lacks is stale, not hand-made
GENERATED = re.compile(r"^(Piece|Line|Badge|PostS|PostW|PostE|Tree)\d+$")


def object_paths(objects, prefix=""):
    out = {}
    for o in objects:
        path = prefix + o.get("name", "")
        out[path] = o
        out.update(object_paths(o.get("children", []), path + "/"))
    return out


# component types the tool wrote once and writes no more: not hand-made, dropped
RETIRED = {"NavMeshObstacle"}


def merge_foreign(old, new, path, kept):
    """Adds to the new node what the old one had and the tool does not write: child nodes and component types."""
    types = {c.get("type") for c in new.get("components", [])}
    for c in old.get("components", []):
        if c.get("type") not in types and c.get("type") not in RETIRED:
            new.setdefault("components", []).append(c)
            kept.append("%s:%s" % (path, c.get("type")))
    names = {c.get("name"): c for c in new.get("children", [])}
    for c in old.get("children", []):
        name = c.get("name")
        if name in names:
            merge_foreign(c, names[name], path + "/" + name, kept)
        elif not GENERATED.match(name or ""):
            new.setdefault("children", []).append(c)
            kept.append(path + "/" + name)


def keep_foreign(before, scene, owned):
    """Each owned node keeps the nodes and components added by hand under it since the last run."""
    old = object_paths(before["objects"])
    new = object_paths(scene["objects"])
    kept = []
    for path in owned:
        if path in old and path in new:
            merge_foreign(old[path], new[path], path, kept)
    for k in kept:
        print("kept hand-made", k)


OWNED = ["Home/Decor", "Home/Zones", "Home/Backyard", "Home/FrontYard", "HomeScreen/SetButtons", "HomeScreen/PickerBlocker",
         "HomeScreen/Picker", "HomeScreen/SafeArea/RoomsBar", "HomeScreen/PointsVfx", "HomeScreen/ZoneBadges",
         "HomeScreen/StarsVfx", "Hearts"]


def main():
    with open(SETTINGS) as f:
        settings = json.load(f)
    with open(SCENE) as f:
        scene = json.load(f)
    before = json.loads(json.dumps(scene))
    decor, models = build_decor(settings)
    home = next(o for o in scene["objects"] if o["name"] == "Home")
    home["children"] = [c for c in home["children"] if c.get("name") != "Decor"]
    rooms_index = next(i for i, c in enumerate(home["children"]) if c.get("name") == "Rooms")
    home["children"].insert(rooms_index + 1, decor)
    install_ui(scene)
    install_bar(scene)
    install_zones(scene)
    keep_foreign(before, scene, OWNED)
    with open(SCENE, "w") as f:
        json.dump(scene, f, indent=1, ensure_ascii=False)
    write_materials()
    write_heart_texture()
    os.makedirs(ICONS, exist_ok=True)
    for pid, prims in models.items():
        draw_icon(os.path.join(ICONS, pid + ".png"), prims)
    print("decor parts:", len(models))



# ---- hub UI: decor-set buttons and the picker ------------------------------------------------------------------------

def rt(amin=(0.5, 0.5), amax=None, pos=(0, 0), size=(100, 100), pivot=None):
    c = {"type": "RectTransform", "anchorMin": list(amin), "anchorMax": list(amax or amin), "anchoredPosition": list(pos),
         "sizeDelta": list(size)}
    if pivot:
        c["pivot"] = list(pivot)
    return c


def stretch(inset=0):
    return rt((0, 0), (1, 1), (0, 0), (-2 * inset, -2 * inset))


def img(sprite, color, sliced=False, raycast=True):
    c = {"type": "Image", "sprite": sprite, "color": color}
    if sliced:
        c["_type"] = "Sliced"
    if not raycast:
        c["raycastTarget"] = False
    return c


def txt(text, size, color="#FFFFFF", align="MiddleCenter"):
    return {"type": "Text", "text": text, "fontSize": size, "alignment": align, "color": color, "raycastTarget": False,
            "font": "NotoSans-Bold"}


def node(name, comps, children=None, active=True):
    n = {"name": name, "components": comps}
    if children:
        n["children"] = children
    if not active:
        n["active"] = False
    return n


def localized(path, key):
    return {"type": "LocalizedTextComponent", "_targetText": "@" + path + ":Text", "_key": key}


def set_buttons():
    base = "HomeScreen/SetButtons"
    t = base + "/Template"
    template = node("Template", [rt(size=(150, 150)), {"type": "ProductSetSelectButton", "_button": "@" + t + ":AnimatedButton",
                                                        "_icon": "@" + t + "/Icon:Image"}], [
        node("Shadow", [rt(pos=(0, -8), size=(150, 150)), img("gen/circle", "#00000040", raycast=False)]),
        node("Back", [stretch(), img("gen/circle", "#FFB300")]),
        node("Inner", [stretch(12), img("gen/circle", "#FFFFFF", raycast=False)]),
        node("Icon", [rt(size=(104, 104)), img("gen/icon/plus", "#43A047", raycast=False)]),
    ], active=False)
    template["components"].insert(1, {"type": "AnimatedButton"})
    return node("SetButtons", [stretch(), {"type": "ProductSetSelectButtonFactory", "template": "@" + t + ":ProductSetSelectButton"}],
                [template])


def skin_button(kind, path):
    """An action button template of the picker's cells."""
    colors = {"Bucks": "#43A047", "Ads": "#8E24AA", "Select": "#1E88E5", "Selected": "#9E9E9E"}
    comps = [stretch(), img("gen/rounded/30", colors[kind], sliced=True), {"type": "AnimatedButton"}, {"type": "CanvasGroup"}]
    children = []
    cls = {"Bucks": "SkinBucksButton", "Ads": "SkinAdsButton", "Select": "SkinSelectButton", "Selected": "SkinSelectedButton"}[kind]
    index = {"Ads": 1, "Bucks": 2, "Select": 3, "Selected": 4}[kind]
    behaviour = {"type": cls, "_typeIndex": index, "_button": "@" + path + ":AnimatedButton", "_canvasGroup": "@" + path + ":CanvasGroup"}
    if kind == "Bucks":
        children = [node("Coin", [rt((0, 0.5), None, (50, 0), (56, 56)), img("Icons/Bucks", "#FFFFFF", raycast=False)]),
                    node("Price", [rt((0, 0), (1, 1), (30, 0), (-60, 0)), txt("0", 46)])]
        behaviour["_priceText"] = "@" + path + "/Price:Text"
    elif kind == "Ads":
        children = [node("Play", [rt(size=(60, 60)), img("gen/icon/play", "#FFFFFF", raycast=False)]),
                    node("Loading", [rt(size=(56, 56)), {"type": "LoadingIcon", "_loadingIcon": "@" + path + "/Loading/Spinner:Image"}],
                         [node("Spinner", [stretch(), img("gen/ring/64/8", "#FFFFFFCC", raycast=False)])])]
        behaviour["_buttonIcon"] = "@" + path + "/Play:Image"
        behaviour["_loadingIcon"] = "@" + path + "/Loading:LoadingIcon"
    elif kind == "Select":
        children = [node("Label", [stretch(), txt("Select", 40), localized(path + "/Label", "select_key")])]
    else:
        children = [node("Check", [rt(size=(60, 60)), img("gen/icon/check", "#FFFFFF", raycast=False)])]
    comps.append(behaviour)
    return node(kind, comps, children, active=False)


def picker():
    p = "HomeScreen/Picker"
    cell = p + "/Panel/Cells/CellTemplate"
    factory = cell + "/Buttons"
    stars = cell + "/Stars"
    cell_node = node("CellTemplate", [rt(size=(300, 420)), {"type": "SkinElement", "_icon": "@" + cell + "/Icon:Image",
                                                            "_back": "@" + cell + ":Image",
                                                            "_backSpriteColor": "#FFFFFF", "_backSpriteSelectedColor": "#FFE8A3",
                                                            "_button": "@" + cell + ":AnimatedButton",
                                                            "_skinButtonPlaceholder": "@" + cell + "/ButtonPlace:RectTransform",
                                                            "_skinButtonsFactory": "@" + factory + ":SkinButtonsFactory",
                                                            "_starsHandler": "@" + stars + ":SkinElementStarsHandler"}], [
        node("Icon", [rt(pos=(0, 60), size=(230, 230)), img("gen/circle", "#FFFFFF", raycast=False)]),
        node("Stars", [rt(pos=(0, -84), size=(260, 56)),
                       {"type": "HorizontalLayoutGroup", "_spacing": 6, "_childAlignment": "MiddleCenter",
                        "_childForceExpandWidth": False, "_childForceExpandHeight": False, "_childControlWidth": False,
                        "_childControlHeight": False},
                       {"type": "SkinElementStarsHandler", "_skinElementStarTemplate": "@" + stars + "/StarTemplate:SkinElementStar"}], [
            node("StarTemplate", [rt(size=(54, 54)), img("gen/icon/star", "#A1887F", raycast=False),
                                  {"type": "SkinElementStar", "_background": "@" + stars + "/StarTemplate:Image",
                                   "_defaultColor": "#A1887F", "_selectedColor": "#E18610"}], active=False)]),
        node("ButtonPlace", [rt(pos=(0, -160), size=(250, 90))]),
        node("Buttons", [rt(size=(0, 0)), {"type": "SkinButtonsFactory",
                                            "templates": ["@" + factory + "/" + k + ":" + c for k, c in
                                                          (("Ads", "SkinAdsButton"), ("Bucks", "SkinBucksButton"),
                                                           ("Select", "SkinSelectButton"), ("Selected", "SkinSelectedButton"))]}],
             [skin_button(k, factory + "/" + k) for k in ("Ads", "Bucks", "Select", "Selected")]),
    ], active=False)
    cell_node["components"].insert(1, img("gen/rounded/40", "#FFFFFF", sliced=True))
    cell_node["components"].insert(2, {"type": "AnimatedButton"})
    bonus = p + "/Panel/Bonus"
    panel = node("Panel", [rt((0, 0), (1, 0), (0, 250), (-60, 560), pivot=(0.5, 0)), img("gen/rounded/50", "#2D2A6EE6", sliced=True)], [
        node("Cells", [rt((0, 0), (1, 1), (0, -10), (-40, -60)),
                       {"type": "HorizontalLayoutGroup", "_spacing": 24, "_childAlignment": "MiddleCenter",
                        "_childForceExpandWidth": False, "_childForceExpandHeight": False, "_childControlWidth": False,
                        "_childControlHeight": False}], [cell_node]),
        node("Close", [rt((1, 1), None, (-20, -20), (110, 110)), img("gen/circle", "#E53935"), {"type": "AnimatedButton"}],
             [node("Cross", [rt(size=(56, 56)), img("gen/icon/cross", "#FFFFFF", raycast=False)])]),
        node("Bonus", [rt((0, 1), None, (170, 0), (300, 110))], [
            node("Bounce", [stretch()], [
                node("Button", [stretch(), img("gen/rounded/40", "#8E24AA", sliced=True),
                                {"type": "RewardedVideoButton", "_content": "@" + bonus + "/Bounce/Button/Content",
                                 "_loadingIcon": "@" + bonus + "/Bounce/Button/Loading:LoadingIcon"}], [
                    node("Content", [stretch()], [
                        node("Play", [rt((0, 0.5), None, (55, 0), (56, 56)), img("gen/icon/play", "#FFFFFF", raycast=False)]),
                        node("Value", [rt((0, 0), (1, 1), (30, 0), (-70, 0)), txt("+0", 46, "#FFEB3B")])]),
                    node("Loading", [rt((0, 0.5), None, (55, 0), (56, 56)),
                                     {"type": "LoadingIcon", "_loadingIcon": "@" + bonus + "/Bounce/Button/Loading/Spinner:Image"}],
                         [node("Spinner", [stretch(), img("gen/ring/64/8", "#FFFFFFCC", raycast=False)])])])])]),
    ])
    handler = {"type": "SkinElementsHandler", "skinElementTemplate": "@" + cell + ":SkinElement",
               "_skinsBase": "@" + p + "/Panel/Cells", "_closeButton": "@" + p + "/Panel/Close:AnimatedButton",
               "_bonusMoneyBase": "@" + bonus, "_bounceBonusMoney": "@" + bonus + "/Bounce",
               "_bonusMoneyButton": "@" + bonus + "/Bounce/Button:RewardedVideoButton",
               "_bonuMoneyValueText": "@" + bonus + "/Bounce/Button/Content/Value:Text"}
    return node("Picker", [stretch(), handler], [panel])


def blocker():
    return node("PickerBlocker", [stretch(), img("gen/white", "#0000004D"), {"type": "Button"}], active=False)


HEART_TEXTURE = "Effects/Heart"


def write_heart_texture(size=64):
    """A white heart on transparent ground with a soft edge; the particles tint it."""
    px = [0] * (size * size * 4)
    for y in range(size):
        for x in range(size):
            u = (x + 0.5) / size * 2.6 - 1.3
            v = 1.25 - (y + 0.5) / size * 2.6
            f = (u * u + v * v - 1) ** 3 - u * u * v ** 3
            a = max(0.0, min(1.0, 0.5 - f * 12))
            px[(y * size + x) * 4:(y * size + x) * 4 + 4] = [255, 255, 255, int(a * 255)]
    path = os.path.join(ROOT, "content/textures", HEART_TEXTURE + ".png")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    write_png(path, size, size, px)


def hearts(name):
    """Pink hearts rising over a cheering character."""
    return {"name": name, "components": [{"type": "ParticleSystem", "duration": 0.5, "playOnAwake": False, "burstCount": 14,
                                           "_texture": HEART_TEXTURE,
                                           "rateOverTime": 0, "startLifetime": [0.8, 1.3], "startSpeed": [0.6, 1.4],
                                           "startSize": [0.2, 0.34], "startColor": "#FF4F8B", "startColor2": "#FF9AC1",
                                           "randomBetweenColors": True, "gravityModifier": -0.25, "shape": "Sphere",
                                           "shapeRadius": 0.3, "endSizeMultiplier": 0.2}]}


def install_ui(scene):
    hs = next(o for o in scene["objects"] if o["name"] == "HomeScreen")
    owned = {"SetButtons", "PickerBlocker", "Picker"}
    children = [c for c in hs["children"] if c.get("name") not in owned]
    safe = next(i for i, c in enumerate(children) if c.get("name") == "SafeArea")
    children.insert(safe, set_buttons())
    overlay = next(i for i, c in enumerate(children) if c.get("name") == "Overlay")
    children[overlay:overlay] = [blocker(), picker()]
    hs["children"] = children
    screen = next(c for c in hs["components"] if c["type"] == "HomeScreen")
    screen["skinElementsHandler"] = "@HomeScreen/Picker:SkinElementsHandler"
    screen["_touchBlocker"] = "@HomeScreen/PickerBlocker:Button"
    screen["_availableElementsSwitcher"] = "@HomeScreen/SafeArea/Buttons/Switcher:Button"
    scene["objects"] = [o for o in scene["objects"] if o.get("name") != "Hearts"]
    scene["objects"].append(hearts("Hearts"))
    screen["_heartParticle"] = "@Hearts:ParticleSystem"
    registry = next(o for o in scene["objects"] if o["name"] == "HomeLevelObjects")
    reg = next(c for c in registry["components"] if c["type"] == "HomeLevelObjects")
    reg["_dirtyCarController"] = "@Home/Decor/Street_Car:HousePartDirtyController"
    reg["_dirtyCarpetController"] = "@Home/Decor/LivingRoom_Carpet:HousePartDirtyController"



# ---- the room-points bar ---------------------------------------------------------------------------------------------

def filled(color):
    return {"type": "Image", "sprite": "gen/rounded/30", "color": color, "_type": "Filled", "_fillMethod": "Horizontal",
            "_fillOrigin": 0, "_fillAmount": 0, "raycastTarget": False}


def rooms_bar(padlock):
    b = "HomeScreen/SafeArea/RoomsBar"
    lock = json.loads(json.dumps(padlock)) if padlock else node("Lock", [rt(), img("gen/rounded/16", "#FFC107", sliced=True, raycast=False)])
    lock["name"] = "Lock"
    lock["active"] = True
    for c in lock["components"]:
        if c["type"] == "RectTransform":
            c.update({"anchorMin": [0.5, 0.5], "anchorMax": [0.5, 0.5], "anchoredPosition": [40, -38], "sizeDelta": [56, 56]})
    bar = {"type": "UnlockRoomsProgressBar", "_unlockRoomsLevel": "@" + b + "/Level/Number:Text",
           "_progressBarFill": "@" + b + "/Track/Fill:Image", "_progressBarTempFill": "@" + b + "/Track/TempFill:Image",
           "_lockIcon": "@" + b + "/Room/Lock:Image", "_roomIcon": "@" + b + "/Room/Icon:Image",
           "_overlay": "@" + b + "/Overlay:CanvasGroup", "_pointsVfx": "@HomeScreen/PointsVfx:UnlockRoomPointsVFX",
           "_comingSoonBase": "@" + b + "/ComingSoon", "_comingSoonText": "@" + b + "/ComingSoon/Label:Text",
           "_comingSoonButton": "@" + b + "/ComingSoon/Info:AnimatedButton"}
    # left of the elements switcher, which sits at the right end of the same height
    return node("RoomsBar", [rt((0.5, 0), None, (-60, 420), (620, 80)), img("gen/rounded/40", "#2D2A6ECC", sliced=True), bar], [
        node("Track", [rt((0, 0), (1, 1), (0, 0), (-150, -24)), img("gen/rounded/30", "#1B1946", sliced=True, raycast=False)], [
            node("TempFill", [stretch(), filled("#FFE082")], active=False),
            node("Fill", [stretch(), filled("#FFC107")]),
        ]),
        node("Level", [rt((0, 0.5), None, (0, 0), (110, 110)), img("gen/circle", "#FFC107", raycast=False)], [
            node("Number", [stretch(), txt("1", 54, "#2D2A6E")])]),
        node("Room", [rt((1, 0.5), None, (0, 0), (120, 120)), img("gen/circle", "#FFFFFF", raycast=False)], [
            node("Icon", [rt(size=(84, 84)), img("gen/circle", "#FFFFFF", raycast=False)]), lock]),
        node("Overlay", [stretch(), img("gen/rounded/40", "#FFFFFF", sliced=True, raycast=False), {"type": "CanvasGroup"}], active=False),
        node("ComingSoon", [rt((0, 0), (1, 1), (0, 0), (-150, -24)), img("gen/rounded/30", "#2D2A6E", sliced=True)], [
            node("Label", [rt((0, 0), (1, 1), (-30, 0), (-70, 0)), txt("Coming soon", 36),
                           localized(b + "/ComingSoon/Label", "coming_soon_key")]),
            node("Info", [rt((1, 0.5), None, (-30, 0), (56, 56)), img("gen/circle", "#FFC107"), {"type": "AnimatedButton"}],
                 [node("Mark", [stretch(), txt("!", 46, "#2D2A6E")])])], active=False),
    ])


def points_vfx():
    v = "HomeScreen/PointsVfx"
    return node("PointsVfx", [stretch(), {"type": "UnlockRoomPointsVFX", "_vfxParticleTemplate": "@" + v + "/Particle"}], [
        node("Particle", [rt(size=(40, 40))], [node("Picture", [rt(size=(40, 40)), img("gen/icon/star", "#FFC107", raycast=False)])],
             active=False)])


def find_node(n, name):
    for c in n.get("children", []):
        if c.get("name") == name:
            return c
    return None


def install_bar(scene):
    hs = next(o for o in scene["objects"] if o["name"] == "HomeScreen")
    safe = find_node(hs, "SafeArea")
    badges = find_node(hs, "LockBadges")
    padlock = find_node(find_node(badges, "BadgeTemplate"), "Lock") if badges else None
    i = next(k for k, c in enumerate(safe["children"]) if c.get("name") == "RoomsBar")
    safe["children"][i] = rooms_bar(padlock)
    hs["children"] = [c for c in hs["children"] if c.get("name") != "PointsVfx"]
    k = next(k for k, c in enumerate(hs["children"]) if c.get("name") == "SafeArea")
    hs["children"].insert(k + 1, points_vfx())
    screen = next(c for c in hs["components"] if c["type"] == "HomeScreen")
    screen["_unlockRoomsProgressBar"] = "@HomeScreen/SafeArea/RoomsBar:UnlockRoomsProgressBar"
    registry = next(o for o in scene["objects"] if o["name"] == "HomeLevelObjects")
    reg = next(c for c in registry["components"] if c["type"] == "HomeLevelObjects")
    reg["_unlockRoomsProgressBar"] = "@HomeScreen/SafeArea/RoomsBar:UnlockRoomsProgressBar"



# ---- zones: the zone objects with badge anchors, the fenced backyard lawn, the badges and the star effect ----------

def backyard():
    posts = []
    for k in range(13):
        x = -6 + k
        posts.append(node("PostS%d" % k, [{"type": "MeshRenderer", "mesh": "box", "size": [0.12, 0.8, 0.12], "color": "#FFFFFF"}]))
        posts[-1]["position"] = [x, 0.4, 14.5]
    for k in range(6):
        for side, x in (("W", -6), ("E", 6)):
            n = node("Post%s%d" % (side, k), [{"type": "MeshRenderer", "mesh": "box", "size": [0.12, 0.8, 0.12], "color": "#FFFFFF"}])
            n["position"] = [x, 0.4, 9 + k * 1.1]
            posts.append(n)
    rails = []
    for name, pos, size in (("RailS", [0, 0.55, 14.5], [12, 0.08, 0.06]), ("RailW", [-6, 0.55, 11.75], [0.06, 0.08, 5.5]),
                            ("RailE", [6, 0.55, 11.75], [0.06, 0.08, 5.5])):
        n = node(name, [{"type": "MeshRenderer", "mesh": "box", "size": size, "color": "#FFFFFF"}])
        n["position"] = pos
        rails.append(n)
    lawn = node("BackyardLawn", [{"type": "MeshRenderer", "mesh": "box", "size": [12, 0.04, 5.6], "color": "#7CB342"}])
    lawn["position"] = [0, -0.08, 11.8]
    trees = []
    for k, (x, z) in enumerate(((-4.5, 13.2), (4.2, 10.4), (-1.5, 10.2))):
        t = node("Tree%d" % k, [{"type": "MeshRenderer", "mesh": "cylinder", "size": [0.25, 0.6, 0.25], "color": "#6D4C41"}],
                 [node("Crown", [{"type": "MeshRenderer", "mesh": "sphere", "size": [1.4, 1.4, 1.4], "color": "#43A047"}])])
        t["position"] = [x, 0.6, z]
        t["children"][0]["position"] = [0, 1.0, 0]
        trees.append(t)
    return node("Backyard", [], [lawn] + posts + rails + trees)


# ---- the front lawn: a flower bed along the low front wall, trees and bushes clear of the street's lanes ------------

def solid(name, pos, comps, size, center=(0, 0, 0), children=None):
    """A piece of yard furniture the hero and the home AI walk around."""
    n = node(name, comps + [{"type": "BoxCollider", "center": list(center), "size": list(size)},
                            {"type": "NavMeshObstacleCreator"}], children or [])
    n["position"] = pos
    return n


def front_yard():
    bed = node("FlowerBed", [{"type": "MeshRenderer", "mesh": "box", "size": [11, 0.12, 0.5], "color": "#6D4C41"}])
    bed["position"] = [0, 0.0, -4.45]
    flowers = []
    for k in range(14):
        f = node("Flower%d" % k, [{"type": "MeshRenderer", "mesh": "sphere", "size": [0.26, 0.26, 0.26],
                                   "color": ["#E53935", "#FDD835", "#EC407A", "#FFFFFF"][k % 4]}])
        f["position"] = [-5.2 + k * 0.8, 0.2, -4.45 + (0.08 if k % 2 else -0.08)]
        flowers.append(f)
    trees = []
    for k, (x, z, s) in enumerate(((-8.5, -8.0, 1.0), (-2.5, -10.0, 1.2), (4.0, -8.5, 0.9), (9.5, -11.5, 1.15),
                                   (12.5, -5.5, 1.0), (-9.0, -13.0, 0.85))):
        crown = node("Crown", [{"type": "MeshRenderer", "mesh": "sphere", "size": [1.6 * s, 1.5 * s, 1.6 * s], "color": "#43A047"}])
        crown["position"] = [0, 1.5 * s, 0]
        top = node("Top", [{"type": "MeshRenderer", "mesh": "sphere", "size": [1.0 * s, 1.0 * s, 1.0 * s], "color": "#66BB6A"}])
        top["position"] = [0.25 * s, 2.2 * s, -0.15 * s]
        t = solid("Tree%d" % k, [x, 0, z], [], (0.4, r(1.2 * s), 0.4), (0, r(0.6 * s), 0),
                  [node("Trunk", [{"type": "MeshRenderer", "mesh": "cylinder", "size": [0.3 * s, 0.55 * s, 0.3 * s],
                                   "color": "#6D4C41"}]), crown, top])
        t["children"][0]["position"] = [0, 0.55 * s, 0]
        trees.append(t)
    bushes = []
    for k, (x, z, s) in enumerate(((-4.5, -6.5, 0.8), (1.5, -6.8, 0.7), (7.5, -6.2, 0.9), (14.0, -9.5, 0.8),
                                   (-6.5, -11.0, 0.7), (6.5, -13.5, 0.75))):
        b = solid("Bush%d" % k, [x, 0, z], [{"type": "MeshRenderer", "mesh": "sphere", "size": [1.1 * s, 0.8 * s, 1.0 * s],
                                            "color": "#388E3C"}], (1.0 * s, 0.7 * s, 0.9 * s), (0, 0.35 * s, 0))
        b["components"][0]["size"] = [round(v, 3) for v in b["components"][0]["size"]]
        bushes.append(b)
    bench = solid("Bench", [0.5, 0, -12.0], [], (1.6, 0.5, 0.5), (0, 0.25, 0), [
        node("Seat", [{"type": "MeshRenderer", "mesh": "box", "size": [1.6, 0.08, 0.45], "color": "#A1887F"}]),
        node("Back", [{"type": "MeshRenderer", "mesh": "box", "size": [1.6, 0.4, 0.06], "color": "#8D6E63"}]),
        node("LegL", [{"type": "MeshRenderer", "mesh": "box", "size": [0.08, 0.4, 0.4], "color": "#5D4037"}]),
        node("LegR", [{"type": "MeshRenderer", "mesh": "box", "size": [0.08, 0.4, 0.4], "color": "#5D4037"}])])
    for c, p in zip(bench["children"], ([0, 0.42, 0], [0, 0.66, 0.22], [-0.7, 0.2, 0], [0.7, 0.2, 0])):
        c["position"] = p
    yard = node("FrontYard", [], [bed] + flowers + trees + bushes + [bench])
    return json.loads(json.dumps(yard), parse_float=lambda v: round(float(v), 3))


def zone_node(name, zone_type, rooms, anchors):
    path = "Home/Zones/" + name
    children = []
    for k, pos in enumerate(anchors):
        a = {"name": "Badge%d" % k, "position": pos}
        children.append(a)
    return {"name": name, "components": [{"type": "Zone", "_zoneType": zone_type,
                                          "_lockElementsAnchors": ["@" + path + "/Badge%d" % k for k in range(len(anchors))],
                                          "_rooms": ["@Home/Rooms/%s:HouseRoom" % r for r in rooms]}], "children": children}


def zones_ui():
    z = "HomeScreen/ZoneBadges"
    t = z + "/Template"
    template = node("Template", [rt(size=(170, 120)), {"type": "CanvasGroup"},
                                 {"type": "ZoneLockElement", "_starsText": "@" + t + "/Count:Text", "_starIcon": "@" + t + "/Star:Image"}], [
        node("Back", [stretch(), img("gen/rounded/40", "#2D2A6ECC", sliced=True)]),
        node("Star", [rt((0, 0.5), None, (48, 0), (76, 76)), img("gen/icon/star", "#FFC107", raycast=False)]),
        node("Count", [rt((0, 0), (1, 1), (38, 0), (-80, 0)), txt("0", 52)]),
        node("Lock", [rt((1, 0), None, (-10, 10), (48, 48)), img("gen/icon/lock", "#FFC107", raycast=False)]),
    ], active=False)
    badges = node("ZoneBadges", [stretch(), {"type": "ZonesUIHandler", "_lockElementTemplate": "@" + t + ":ZoneLockElement",
                                            "_starsVFX": "@HomeScreen/StarsVfx:UnlockZoneStarsVFX"}], [template])
    v = "HomeScreen/StarsVfx"
    vfx = node("StarsVfx", [stretch(), {"type": "UnlockZoneStarsVFX", "_vfxParticleTemplate": "@" + v + "/Particle"}], [
        node("Particle", [rt(size=(40, 40))], [node("Picture", [rt(size=(40, 40)), img("gen/icon/star", "#FFD54F", raycast=False)])],
             active=False)])
    return badges, vfx


def install_zones(scene):
    home = next(o for o in scene["objects"] if o["name"] == "Home")
    home["children"] = [c for c in home["children"] if c.get("name") not in ("Zones", "Backyard", "FrontYard")]
    zones = node("Zones", [], [
        zone_node("FirstFloor", "FirstFloor", ["LivingRoom", "Street", "Bedroom", "Kitchen", "Bathroom"], [[0, 3.2, -1.5]]),
        zone_node("SecondFloor", "SecondFloor", ["SecondFloor"], [[-5.5, 3.4, 4.6]]),
        zone_node("Backyard", "Backyard", [], [[0, 1.6, 11.8]]),
    ])
    i = next(k for k, c in enumerate(home["children"]) if c.get("name") == "Rooms")
    home["children"][i + 1:i + 1] = [zones, backyard(), front_yard()]
    zh = next(c for c in home["components"] if c["type"] == "ZonesHandler")
    zh["_zones"] = ["@Home/Zones/%s:Zone" % n for n in ("FirstFloor", "SecondFloor", "Backyard")]
    hh = next(c for c in home["components"] if c["type"] == "HomeHandler")
    hh["_zonesUIHandler"] = "@HomeScreen/ZoneBadges:ZonesUIHandler"
    hs = next(o for o in scene["objects"] if o["name"] == "HomeScreen")
    hs["children"] = [c for c in hs["children"] if c.get("name") not in ("ZoneBadges", "StarsVfx")]
    badges, vfx = zones_ui()
    k = next(k for k, c in enumerate(hs["children"]) if c.get("name") == "LockBadges")
    hs["children"].insert(k + 1, badges)
    k = next(k for k, c in enumerate(hs["children"]) if c.get("name") == "PointsVfx")
    hs["children"].insert(k + 1, vfx)


if __name__ == "__main__":
    main()
