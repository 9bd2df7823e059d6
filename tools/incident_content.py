#!/usr/bin/env python3
"""Writes the household incidents of the home scene: `Home/Incidents` (the extra incidents' objects, inactive, each
with its typed marker; the sockets, fire, pipe and fireplace smoke the chapter stories share live under `Home/Props`), `Home/IncidentFixtures` (the fish tank, shower corner and microwave the incidents happen at) and the
registry's incident fields and markers. Run from the repository root; other nodes of the scene are left alone."""
import json
import os

SCENE = os.path.join("content", "scenes", "HomeScreen.json")
ROOT = "Home/Incidents"


def r(v):
    return round(v, 3)


def mesh(name, kind, pos, size, color, rot=None):
    n = {"name": name, "position": [r(x) for x in pos],
         "components": [{"type": "MeshRenderer", "mesh": kind, "size": [r(x) for x in size], "color": color}]}
    if rot:
        n["rotation"] = list(rot)
    return n


def box(name, pos, size, color, rot=None):
    return mesh(name, "box", pos, size, color, rot)


def disc(name, pos, d, color, h=0.012, dz=None):
    return mesh(name, "cylinder", pos, (d, h, dz if dz else d), color)


def ball(name, pos, d, color, sy=None):
    return mesh(name, "sphere", pos, (d, sy if sy else d, d), color)


def particles(name, pos, **p):
    c = {"type": "ParticleSystem", "loop": True, "playOnAwake": True, "burstCount": 0}
    c.update(p)
    return {"name": name, "position": [r(x) for x in pos], "components": [c]}


def smoke(name, pos, dark=False, rate=10, radius=0.25, size=(0.3, 0.55)):
    col = "#5A5A5A" if dark else "#B8B8B8"
    return particles(name, pos, duration=1, rateOverTime=rate, startLifetime=[1.4, 2.2], startSpeed=[0.3, 0.7],
                     startSize=list(size), startColor=col + "D0", startColor2=("#3F3F3F" if dark else "#D6D6D6") + "C0",
                     randomBetweenColors=True, gravityModifier=-0.08, shape="Sphere", shapeRadius=radius,
                     endSizeMultiplier=2.4, drag=0.6, colorOverLifetime=["#FFFFFFE0", "#FFFFFF90", "#FFFFFF00"])


def sparks(name, pos, rate=14):
    return particles(name, pos, duration=0.6, rateOverTime=rate, burstCount=6, startLifetime=[0.2, 0.45],
                     startSpeed=[1.2, 2.6], startSize=[0.04, 0.08], startColor="#FFF59D", startColor2="#FFB300",
                     randomBetweenColors=True, gravityModifier=1.2, shape="Hemisphere", shapeRadius=0.05,
                     endSizeMultiplier=0)


def flames(name, pos, radius=0.25):
    return particles(name, pos, duration=1, rateOverTime=36, startLifetime=[0.35, 0.7], startSpeed=[0.6, 1.3],
                     startSize=[0.18, 0.32], startColor="#FFB300", startColor2="#FF5722", randomBetweenColors=True,
                     gravityModifier=-0.3, shape="Sphere", shapeRadius=radius, endSizeMultiplier=0.1,
                     colorOverLifetime=["#FFF3E0", "#FF9800", "#E6502080"])


def drips(name, pos, rate=8):
    return particles(name, pos, duration=1, rateOverTime=rate, startLifetime=[0.4, 0.6], startSpeed=[0.4, 1.0],
                     startSize=[0.05, 0.09], startColor="#81D4FA", startColor2="#29B6F6", randomBetweenColors=True,
                     gravityModifier=1.0, shape="Hemisphere", shapeRadius=0.08, endSizeMultiplier=0.5)


def flies(name, pos):
    return particles(name, pos, duration=1, rateOverTime=3, startLifetime=[1.2, 1.8], startSpeed=[0.15, 0.4],
                     startSize=[0.04, 0.06], startColor="#2E2E2E", gravityModifier=-0.02, shape="Sphere",
                     shapeRadius=0.35, endSizeMultiplier=1)


def puddle(prefix, pos, w, d, rot=0):
    x, y, z = pos
    return [disc(prefix + "Rim", (x, y - 0.003, z), w * 1.06, "#0277BDB0", dz=d * 1.08),
            disc(prefix + "Water", (x, y, z), w, "#29B6F6E8", dz=d),
            disc(prefix + "Shine", (x - w * 0.15, y + 0.004, z + d * 0.12), w * 0.45, "#E1F5FEE0", dz=d * 0.3),
            disc(prefix + "Drop0", (x + w * 0.55, y, z - d * 0.2), 0.18, "#29B6F6E8"),
            disc(prefix + "Drop1", (x - w * 0.5, y, z + d * 0.35), 0.12, "#29B6F6E8")]


def barf(pos):
    x, y, z = pos
    return [disc("Blob", (x, y, z), 0.55, "#9CCC65", h=0.02, dz=0.42),
            disc("Blob2", (x + 0.28, y, z - 0.12), 0.26, "#AED581", h=0.02),
            ball("Bit0", (x - 0.1, y + 0.03, z + 0.05), 0.07, "#8D6E63"),
            ball("Bit1", (x + 0.12, y + 0.03, z - 0.06), 0.06, "#A1887F"),
            ball("Bit2", (x + 0.3, y + 0.03, z - 0.12), 0.05, "#795548"),
            flies("Flies", (x, y + 0.45, z))]


def socket_alert(facing):
    """A wall socket with a scorch mark, throwing sparks; `facing` is the wall's outward axis sign (z)."""
    s = facing
    return [box("Plate", (0, 0, 0), (0.26, 0.26, 0.04), "#FAFAFA"),
            box("HoleL", (-0.05, 0.0, 0.025 * s), (0.03, 0.07, 0.01), "#37474F"),
            box("HoleR", (0.05, 0.0, 0.025 * s), (0.03, 0.07, 0.01), "#37474F"),
            box("Scorch", (0, 0.12, -0.015 * s), (0.4, 0.44, 0.005), "#3E2723A0"),
            box("Plug", (0, -0.02, 0.07 * s), (0.12, 0.12, 0.1), "#263238"),
            box("Cord", (0.0, -0.25, 0.1 * s), (0.04, 0.4, 0.04), "#263238"),
            sparks("Sparks", (0, 0, 0.12 * s)),
            smoke("Smoke", (0, 0.2, 0.15 * s), dark=True, rate=4, radius=0.08, size=(0.12, 0.22))]


def incident(name, type_name, pos, children, rot=None):
    n = {"name": name, "active": False, "position": [r(x) for x in pos],
         "components": [{"type": "HomeLevelObject", "_type": type_name}], "children": children}
    if rot:
        n["rotation"] = list(rot)
    return n


# (node name, marker type, registry field, world position, children in local coordinates[, rotation])
def incidents():
    return [
        ("LivingRoomTVAlert", "LivingRoom_TVAlert", "_livingRoomTVAlert", (-1.0, 1.0, -0.4),
         [sparks("Sparks", (0.2, 0.1, -0.05), rate=18), sparks("Sparks2", (-0.25, -0.1, -0.05), rate=10),
          smoke("Smoke", (0, 0.35, 0), dark=True, rate=6, radius=0.2, size=(0.2, 0.35)),
          box("Scorch", (0, 0.25, 0.1), (0.5, 0.3, 0.005), "#21212190")]),
        ("BathroomSocketAlert", "Bathroom_SocketAlert", "_bathroomSocketAlert", (3.15, 1.1, 3.72),
         socket_alert(-1)),
        ("BreakCouch", "LivingRoom_BreakCouch", "_breakCouch", (-2.8, 0.0, -3.44),
         [box("Tear", (0.2, 0.52, -0.1), (0.55, 0.02, 0.35), "#5D4037"),
          ball("Stuffing0", (0.15, 0.6, -0.1), 0.22, "#FFFDE7"), ball("Stuffing1", (0.35, 0.58, -0.05), 0.16, "#FFF8E1"),
          ball("Stuffing2", (0.0, 0.58, -0.2), 0.14, "#FFFFFF"),
          ball("Fluff0", (0.6, 0.05, -0.75), 0.12, "#FFFDE7", sy=0.06), ball("Fluff1", (-0.3, 0.05, -0.85), 0.1, "#FFFFFF", sy=0.05),
          ball("Fluff2", (0.9, 0.05, -0.5), 0.09, "#FFF8E1", sy=0.05),
          box("BrokenLeg", (0.95, 0.06, -0.6), (0.08, 0.08, 0.3), "#4E342E", rot=(0, 35, 0)),
          box("Scratch0", (-0.5, 0.45, -0.43), (0.03, 0.25, 0.02), "#3E2723", rot=(0, 0, 20)),
          box("Scratch1", (-0.42, 0.45, -0.43), (0.03, 0.25, 0.02), "#3E2723", rot=(0, 0, 20)),
          box("Scratch2", (-0.34, 0.45, -0.43), (0.03, 0.25, 0.02), "#3E2723", rot=(0, 0, 20))], (0, 180, 0)),
        ("BreakStairs", "LivingRoom_BreakStairs", "_breakStairs", (5.2, 0.0, 1.5),
         [box("BrokenTread", (0.2, 0.5, 0.0), (0.7, 0.06, 0.32), "#6D4C41", rot=(25, 0, -18)),
          box("Hole", (-0.25, 0.31, 0.0), (0.5, 0.02, 0.28), "#3E2723"),
          box("Splinter0", (0.7, 0.05, -0.55), (0.35, 0.04, 0.06), "#8D6E63", rot=(0, 30, 0)),
          box("Splinter1", (0.3, 0.04, -0.7), (0.25, 0.04, 0.05), "#A1887F", rot=(0, -50, 0)),
          box("Splinter2", (-0.4, 0.04, -0.6), (0.2, 0.03, 0.05), "#8D6E63", rot=(0, 70, 0)),
          smoke("Dust", (0, 0.4, -0.2), rate=3, radius=0.3, size=(0.15, 0.3))]),
        ("BathPuddle", "Bathroom_BathPuddle", "_bathPuddle", (3.75, 0.062, 2.4),
         puddle("", (0, 0, 0), 1.3, 0.8) + [drips("Drips", (0.5, 0.55, 0.45))]),
        ("ShowerPuddle", "Bathroom_ShowerPuddle", "_showerPuddle", (1.3, 0.062, 2.45),
         puddle("", (0, 0, 0), 1.1, 0.75) + [drips("Drips", (-0.55, 1.9, 0.8), rate=12)]),
        ("FridgePuddle", "Kitchen_FridgePuddle", "_fridgePuddle", (5.05, 0.062, -1.4),
         puddle("", (0, 0, 0), 1.0, 0.7) + [drips("Drips", (0.2, 0.25, 0.45), rate=5),
                                            box("IceCube", (-0.2, 0.04, 0.1), (0.09, 0.08, 0.09), "#E1F5FECC", rot=(0, 30, 0))]),
        ("FishTankPuddle", "LivingRoom_FishTankPuddle", "_fishTankPuddle", (-0.75, 0.062, -2.7),
         puddle("", (0, 0, 0), 1.2, 0.75) + [
             ball("Fish", (0.25, 0.05, -0.05), 0.16, "#FF9800", sy=0.08),
             mesh("FishTail", "box", (0.37, 0.05, -0.05), (0.08, 0.05, 0.1), "#FB8C00"),
             ball("Pebble0", (-0.3, 0.03, 0.1), 0.07, "#90A4AE"), ball("Pebble1", (-0.15, 0.03, 0.25), 0.06, "#B0BEC5"),
             mesh("Weed", "cylinder", (0.05, 0.04, 0.25), (0.05, 0.08, 0.25), "#43A047"),
             drips("Drips", (0.2, 0.75, -0.6), rate=6)]),
        ("SinkWaterAccident", "Kitchen_SinkWaterAccident", "_sinkWaterAccident", (0.75, 0.062, -1.35),
         puddle("", (0, 0, 0), 1.2, 0.75) + [
             particles("Spray", (0, 1.05, 0.7), duration=1, rateOverTime=40, startLifetime=[0.35, 0.6], startSpeed=[1.6, 2.6],
                       startSize=[0.05, 0.1], startColor="#81D4FA", startColor2="#E1F5FE", randomBetweenColors=True,
                       gravityModifier=1.1, shape="Cone", shapeAngle=30, shapeRotation=[-30, 0, 0], endSizeMultiplier=0.6)]),
        ("LivingRoomBarf", "LivingRoom_LivingRoomBarf", "_livingRoomBarf", (-2.2, 0.085, -1.6), barf((0, 0, 0))),
        ("BedRoomBarf", "Bedroom_BedRoomBarf", "_bedRoomBarf", (-2.2, 0.065, 1.8), barf((0, 0, 0))),
        ("CarpetHole", "Street_CarpetHole", "_carpetHole", (-2.6, 0.085, -2.0),
         [disc("Hole", (0, 0, 0), 0.5, "#3E2723", h=0.01, dz=0.36),
          disc("Frayed", (0, -0.003, 0), 0.62, "#BCAAA4", h=0.01, dz=0.46),
          box("Thread0", (0.3, 0.003, 0.05), (0.18, 0.01, 0.02), "#D7CCC8", rot=(0, 25, 0)),
          box("Thread1", (-0.28, 0.003, -0.1), (0.16, 0.01, 0.02), "#D7CCC8", rot=(0, -35, 0)),
          box("Thread2", (0.05, 0.003, 0.24), (0.02, 0.01, 0.14), "#D7CCC8", rot=(0, 15, 0)),
          ball("Mud0", (0.55, 0.0, 0.3), 0.14, "#6D4C41", sy=0.01), ball("Mud1", (0.8, 0.0, 0.45), 0.12, "#6D4C41", sy=0.01),
          ball("Mud2", (1.05, 0.0, 0.35), 0.13, "#795548", sy=0.01)]),
        ("DirtOnBed", "Bedroom_DirtOnBed", "_dirtOnBed", (-3.7, 0.62, 2.6),
         [ball("Mud0", (0.15, 0.0, -0.2), 0.38, "#6D4C41", sy=0.02), ball("Mud1", (-0.25, 0.0, 0.15), 0.28, "#795548", sy=0.02),
          ball("Paw0", (0.35, 0.01, 0.3), 0.1, "#5D4037", sy=0.01), ball("Paw1", (0.5, 0.01, 0.1), 0.1, "#5D4037", sy=0.01),
          ball("Paw2", (0.25, 0.01, -0.5), 0.1, "#5D4037", sy=0.01), ball("Crumb", (-0.4, 0.03, -0.3), 0.08, "#A1887F"),
          flies("Flies", (0, 0.35, 0))]),
        ("DirtyCar", "Street_DirtyCar", "_dirtyCar", (-12.5, 0.0, -2.0),
         [ball("SideMud0", (0.88, 0.45, 0.4), 0.55, "#5D4037", sy=0.3), ball("SideMud1", (0.88, 0.35, -0.7), 0.45, "#6D4C41", sy=0.25),
          ball("SideMud2", (-0.88, 0.4, 0.1), 0.6, "#5D4037", sy=0.28), ball("HoodMud", (0.2, 0.75, -1.0), 0.6, "#6D4C41", sy=0.12),
          ball("RoofMud", (-0.3, 1.1, 0.3), 0.55, "#795548", sy=0.2), ball("RoofMud1", (0.35, 1.1, 0.7), 0.35, "#5D4037", sy=0.18),
          disc("MudPool", (0.0, 0.06, 0.2), 2.4, "#6D4C41C0", dz=3.0), flies("Flies", (0, 1.2, 0))]),
        ("MicrowaveSmokeFx", "Kitchen_MicrowaveSmokeFx", "_microwaveSmokeFx", (0.85, 1.32, -0.5),
         [smoke("Smoke", (0, 0.1, -0.1), dark=True, rate=12, radius=0.15, size=(0.25, 0.45)),
          sparks("Sparks", (0.1, 0, -0.2), rate=6)]),
    ]


def solid(fixture):
    """A fixture the hero walks into and the home AI walks around: a static box collider round its pieces that carves
    the navigation mesh, as a decor part's."""
    lo, hi = [1e9] * 3, [-1e9] * 3
    for piece in fixture["children"]:
        size = piece["components"][0]["size"]
        for a in range(3):
            lo[a] = min(lo[a], piece["position"][a] - size[a] / 2)
            hi[a] = max(hi[a], piece["position"][a] + size[a] / 2)
    path = "Home/IncidentFixtures/" + fixture["name"]
    fixture["components"] = [
        {"type": "BoxCollider", "center": [r((lo[a] + hi[a]) / 2) for a in range(3)], "size": [r(hi[a] - lo[a]) for a in range(3)]},
        {"type": "NavMeshObstacleCreator", "_colliders": ["@" + path + ":BoxCollider"]}]
    return fixture


def fixtures():
    """The things the incidents happen at that no decor set provides."""
    return {"name": "IncidentFixtures", "children": [solid(f) for f in [
        {"name": "FishTank", "position": [-0.35, 0, -3.45], "rotation": [0, -90, 0], "children": [
            box("Stand", (0, 0.3, 0), (0.8, 0.6, 0.4), "#8D6E63"),
            box("Glass", (0, 0.85, 0), (0.74, 0.5, 0.36), "#B3E5FC90"),
            box("Water", (0, 0.8, 0), (0.7, 0.38, 0.32), "#4FC3F780"),
            box("Gravel", (0, 0.63, 0), (0.7, 0.05, 0.32), "#BCAAA4"),
            ball("Fish", (0.15, 0.85, 0), 0.12, "#FF7043", sy=0.07),
            mesh("Weed", "cylinder", (-0.25, 0.78, 0.05), (0.06, 0.25, 0.06), "#43A047"),
            box("Lid", (0, 1.11, 0), (0.76, 0.03, 0.38), "#546E7A")]},
        {"name": "ShowerCorner", "position": [0.75, 0, 3.25], "children": [
            box("Tray", (0, 0.05, 0), (1.1, 0.1, 1.1), "#ECEFF1"),
            disc("Drain", (0, 0.105, 0), 0.12, "#90A4AE", h=0.01),
            mesh("Pole", "cylinder", (-0.45, 1.0, 0.45), (0.05, 2.0, 0.05), "#B0BEC5"),
            box("Arm", (-0.2, 1.95, 0.45), (0.5, 0.04, 0.04), "#B0BEC5"),
            disc("Head", (0.05, 1.9, 0.45), 0.22, "#CFD8DC", h=0.04),
            box("Curtain", (0.55, 1.1, 0.0), (0.02, 1.5, 1.0), "#80DEEAB0")]},
        {"name": "MicrowaveShelf", "position": [0.85, 0, -0.4], "children": [
            box("Shelf", (0, 1.1, 0), (0.8, 0.05, 0.4), "#A1887F"),
            box("Microwave", (0, 1.3, 0), (0.62, 0.36, 0.36), "#ECEFF1"),
            box("Door", (-0.07, 1.3, -0.185), (0.42, 0.28, 0.01), "#37474F"),
            box("Panel", (0.23, 1.3, -0.185), (0.1, 0.28, 0.01), "#B0BEC5"),
            box("Glow", (-0.07, 1.3, -0.19), (0.3, 0.18, 0.005), "#FFCC80")]},
    ]]}


def find(nodes, name):
    return next(n for n in nodes if n.get("name") == name)


def main():
    with open(SCENE) as f:
        scene = json.load(f)
    home = find(scene["objects"], "Home")
    props = next((c for c in home["children"] if c.get("name") == "Props"), None)
    items = incidents()
    node = {"name": "Incidents", "children": [incident(n, t, p, ch, *rot) for n, t, _, p, ch, *rot in items]}
    home["children"] = [c for c in home["children"] if c.get("name") not in ("Incidents", "IncidentFixtures")]
    at = next(i for i, c in enumerate(home["children"]) if c.get("name") == "Props") + 1 if props is not None else len(home["children"])
    home["children"][at:at] = [node, fixtures()]

    registry = find(scene["objects"], "HomeLevelObjects")
    reg = next(c for c in registry["components"] if c["type"] == "HomeLevelObjects")
    markers = [m for m in reg.get("_homeLevelObjects", []) if not m.startswith("@" + ROOT + "/")]
    markers += ["@%s/%s:HomeLevelObject" % (ROOT, n) for n, *_ in items]
    reg["_homeLevelObjects"] = markers
    for n, _, field, *_ in items:
        reg[field] = "@%s/%s" % (ROOT, n)
    with open(SCENE, "w") as f:
        json.dump(scene, f, indent=1, ensure_ascii=False)
    print("incidents:", len(items))


if __name__ == "__main__":
    main()
