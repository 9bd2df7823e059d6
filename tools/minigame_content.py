#!/usr/bin/env python3
"""Writes the minigame content: the aqueduct tiles, liquids, effects and scene, the ropes levels, layouts and
scenes, and the minigame sounds. Run from the repository root:

    python3 tools/minigame_content.py

The ropes layouts are drawn from the solved level by random allowed moves under the game's crossing rule, so every
layout's lists match its picture and can be undone.
"""
import json
import math
import os
import random
import struct
import wave

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
C = os.path.join(ROOT, "content")


def write(rel, data):
    path = os.path.join(C, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        json.dump(data, f, indent=1)
        f.write("\n")


def r(v, n=4):
    return round(v, n)


def mesh(kind, size, color, pos=(0, 0, 0), rot=None, name="Mesh", material=None):
    o = {"name": name, "position": [r(p) for p in pos],
         "components": [{"type": "MeshRenderer", "mesh": kind, "size": [r(s) for s in size]}]}
    if material:
        o["components"][0]["material"] = material
    else:
        o["components"][0]["color"] = color
    if rot:
        o["rotation"] = rot
    return o


# ---- aqueduct ---------------------------------------------------------------------------------------------------

AQ = "Minigames/Aqueduct/"
THIRD = 1.0 / 3.0
LIQUID_COLORS = {0: "#7BC043", 1: "#3FA9F5"}   # 0: soapy green (vanishes after a mix), 1: clean water
DIRS = [(-1, 0), (0, 1), (1, 0), (0, -1)]
PIPE_BODY = "#C9D3DD"
PIPE_GROOVE = "#47536A"
PLATE = "#F1E3C6"


def particle(**kw):
    p = {"type": "ParticleSystem", "playOnAwake": False}
    p.update(kw)
    return p


def vfx_template(name, ps, lifetime=-1):
    return {"objects": [{"name": name, "components": [
        ps, {"type": "Vfx", "_lifetime": lifetime, "_particleSystem": "@" + name + ":ParticleSystem"}]}]}


def aqueduct_effects():
    for t, col in LIQUID_COLORS.items():
        write(f"templates/{AQ}Idle{t}.json", vfx_template(f"Idle{t}", particle(
            loop=True, duration=1, rateOverTime=1.6, startLifetime=[0.6, 0.9], startSpeed=[0.15, 0.3],
            startSize=[0.05, 0.09], startColor="#FFFFFFCC", startColor2=col, randomBetweenColors=True,
            shape="Sphere", shapeRadius=0.08, gravityModifier=-0.05, colorOverLifetime=["#FFFFFF", "#FFFFFF00"], seed=11 + t)))
        write(f"templates/{AQ}Spill{t}.json", vfx_template(f"Spill{t}", particle(
            loop=True, duration=1, rateOverTime=28, startLifetime=[0.45, 0.7], startSpeed=[1.2, 2.0],
            startSize=[0.07, 0.12], startColor=col, startColor2="#FFFFFF", randomBetweenColors=True,
            shape="Cone", shapeAngle=14, shapeRadius=0.04, shapeRotation=[90, 0, 0], gravityModifier=0.55,
            colorOverLifetime=["#FFFFFF", "#FFFFFF80"], seed=21 + t)))
        write(f"templates/{AQ}Collision{t}.json", vfx_template(f"Collision{t}", particle(
            loop=False, duration=0.6, rateOverTime=0, burstCount=26, startLifetime=[0.4, 0.7], startSpeed=[1.5, 3.2],
            startSize=[0.08, 0.16], startColor=col, startColor2="#FFFFFF", randomBetweenColors=True,
            shape="Sphere", shapeRadius=0.1, gravityModifier=0.4, drag=1.5, seed=31 + t), 1.2))
        write(f"templates/{AQ}Despawn{t}.json", vfx_template(f"Despawn{t}", particle(
            loop=False, duration=0.5, rateOverTime=0, burstCount=10, startLifetime=[0.5, 0.8], startSpeed=[0.2, 0.6],
            startSize=[0.15, 0.28], endSizeMultiplier=1.8, startColor="#E6EEF2", startColor2=col, randomBetweenColors=True,
            shape="Sphere", shapeRadius=0.12, gravityModifier=-0.1, colorOverLifetime=["#FFFFFF", "#FFFFFF00"], seed=41 + t), 1.2))
        write(f"materials/Minigames/Liquid{t}.json", {"shader": "Engine/Lit", "color": col, "floats": {}})


def liquid_template(name, size, z=-0.1, kind="box", rot=None):
    o = {"name": name, "components": [
        {"type": "MeshRenderer", "mesh": kind, "size": [r(s) for s in size], "material": "Minigames/Liquid1"},
        {"type": "Liquid", "_meshRenderer": "@" + name + ":MeshRenderer"}], "position": [0, 0, z]}
    if rot:
        o["rotation"] = rot
    write(f"templates/{AQ}{name}.json", {"objects": [o]})


def flows(half, z, up_fill=False):
    """A flow per entry side: from the edge the liquid enters at to the opposite edge (or bottom to top)."""
    out = []
    for dx, dy in DIRS:
        if up_fill:
            start, target = [0, -half, z], [0, half, z]
        else:
            start, target = [r(dx * half), r(dy * half), z], [r(-dx * half), r(-dy * half), z]
        out.append({"_direction": {"x": dx, "y": dy}, "_startPoint": start, "_targetPoint": target})
    return out


def vfx_lists(idle, spill):
    def cfg(kind):
        return [{"liquidType": t, "vfxTemplate": f"{AQ}{kind}{t}", "offset": [0, 0, -0.15]} for t in LIQUID_COLORS]
    return {"_idleVFXes": cfg("Idle") if idle else [], "_despawnVFXes": cfg("Despawn"),
            "_collisionVFXes": cfg("Collision"), "_notConnectedExitsVFXes": cfg("Spill") if spill else []}


def pipe_cell(root, name, local, exits, liquid, pipe_type="Pipe", extra=None, visuals=None, idle=False, volume=1.0,
              flow_half=THIRD / 2, up_fill=False):
    comps = [{"type": pipe_type, "_aqueductElement": f"@{root}:AqueductElement" if pipe_type == "Pipe" or True else None,
              "_localGridPosition": {"x": local[0], "y": local[1]}, "_volume": volume,
              "_directions": [{"x": d[0], "y": d[1]} for d in exits]}]
    if extra:
        comps[0].update(extra)
    comps.append({"type": "PipeView", "_liquidTemplate": f"{AQ}{liquid}", "_liquidFlowPoints": flows(flow_half, -0.1, up_fill)})
    v = {"type": "PipeViewVFX"}
    v.update(vfx_lists(idle, bool(exits)))
    comps.append(v)
    return {"name": name, "position": [r(local[0] * THIRD), r(local[1] * THIRD), 0], "components": comps,
            "children": visuals or []}


def arm_visuals(d):
    horizontal = d[1] == 0
    size_body = (THIRD + 0.01, 0.3, 0.16) if horizontal else (0.3, THIRD + 0.01, 0.16)
    size_groove = (THIRD + 0.02, 0.17, 0.06) if horizontal else (0.17, THIRD + 0.02, 0.06)
    ring = (0.05, 0.36, 0.2) if horizontal else (0.36, 0.05, 0.2)
    return [mesh("box", size_body, PIPE_BODY, name="Body"),
            mesh("box", size_groove, PIPE_GROOVE, (0, 0, -0.06), name="Groove"),
            mesh("box", ring, "#8E9BAA", (r(d[0] * 0.15), r(d[1] * 0.15), 0), name="Ring")]


def centre_visuals(exits):
    vis = [mesh("cylinder", (0.36, 0.08, 0.36), PIPE_BODY, rot=[90, 0, 0], name="Hub"),
           mesh("box", (0.17, 0.17, 0.06), PIPE_GROOVE, (0, 0, -0.06), name="Groove")]
    for d in exits:
        vis.append(mesh("box", (0.1 if d[1] == 0 else 0.17, 0.17 if d[1] == 0 else 0.1, 0.06), PIPE_GROOVE,
                        (r(d[0] * 0.12), r(d[1] * 0.12), -0.06), name="Join"))
    return vis


TILES = {
    "Corner": ("Connector_0011", [(1, 0), (0, -1)], [3, 1]),
    "Straight": ("Connector_0101", [(0, 1), (0, -1)], [5, 1]),
    "Tee": ("Connector_1011", [(-1, 0), (1, 0), (0, -1)], [11]),
    "Cross": ("Connector_1111", [(-1, 0), (0, 1), (1, 0), (0, -1)], [15]),
}


def aqueduct_tiles():
    liquid_template("LiquidH", (THIRD + 0.02, 0.15, 0.04))
    liquid_template("LiquidV", (0.15, THIRD + 0.02, 0.04))
    liquid_template("LiquidC", (0.2, 0.2, 0.04))
    liquid_template("LiquidTank", (0.62, 0.62, 0.04), z=-0.2, kind="sphere")
    liquid_template("LiquidBasin", (0.7, 0.3, 0.06), z=-0.2)
    for name, (ctype, exits, masks) in TILES.items():
        pipes = [pipe_cell(name, "Pipe_C", (0, 0), [], "LiquidC", visuals=centre_visuals(exits), idle=True)]
        for d in exits:
            pipes.append(pipe_cell(name, f"Pipe_{d[0]}_{d[1]}".replace("-", "m"), d, [d],
                                   "LiquidH" if d[1] == 0 else "LiquidV", visuals=arm_visuals(d)))
        refs = [f"@{name}/{p['name']}:Pipe" for p in pipes]
        tile = {"name": name, "components": [
            {"type": "BoxCollider", "size": [0.98, 0.98, 0.3]},
            {"type": "AqueductElement", "_elementType": "Connector", "connectionType": ctype, "_neighbours": masks,
             "_pipes": refs}],
            "children": [mesh("box", (0.94, 0.94, 0.1), PLATE, (0, 0, 0.12), name="Plate"),
                         mesh("box", (0.98, 0.98, 0.06), "#D9C49C", (0, 0, 0.16), name="PlateRim")] + pipes}
        write(f"templates/{AQ}{name}.json", {"objects": [tile]})


def static_tile(name, cell, kind, liquid_type):
    """A source (tank, pouring down) or the target (a bathtub, filled from above)."""
    if kind == "source":
        exit_d = (0, -1)
        col = LIQUID_COLORS[liquid_type]
        centre = pipe_cell(name, "Source", (0, 0), [], "LiquidTank", pipe_type="PipeLiquidSource",
                           extra={"_liquidType": liquid_type, "_volumePerSecond": 5, "_startVolume": 1}, volume=2.0,
                           flow_half=0.31, up_fill=True, idle=True,
                           visuals=[mesh("cylinder", (0.8, 0.1, 0.8), "#7D8A99", rot=[90, 0, 0], name="TankBack"),
                                    mesh("cylinder", (0.7, 0.11, 0.7), "#2F3A4A", (0, 0, -0.02), rot=[90, 0, 0], name="TankInside"),
                                    mesh("box", (0.9, 0.08, 0.24), col, (0, 0.4, -0.05), name="Lid"),
                                    mesh("sphere", (0.16, 0.16, 0.16), col, (0, 0.48, -0.1), name="Knob")])
    else:
        exit_d = (0, 1)
        centre = pipe_cell(name, "Target", (0, 0), [], "LiquidBasin", pipe_type="PipeLiquidTarget",
                           extra={"_liquidType": liquid_type}, volume=3.0, flow_half=0.14, up_fill=True, idle=True,
                           visuals=[mesh("box", (0.92, 0.42, 0.3), "#FFFFFF", (0, -0.05, 0.02), name="Tub"),
                                    mesh("box", (0.78, 0.3, 0.1), "#DDE7EE", (0, 0.0, -0.1), name="TubInside"),
                                    mesh("box", (0.08, 0.12, 0.1), "#B0B8C0", (-0.36, -0.32, 0), name="FootL"),
                                    mesh("box", (0.08, 0.12, 0.1), "#B0B8C0", (0.36, -0.32, 0), name="FootR"),
                                    mesh("box", (0.5, 0.09, 0.05), LIQUID_COLORS[liquid_type], (0, -0.14, -0.17), name="Badge")])
        centre["position"] = [0, -0.05, 0]
    arm = pipe_cell(name, "Pipe_Out", exit_d, [exit_d], "LiquidV", visuals=arm_visuals(exit_d))
    tile = {"name": name, "components": [
        {"type": "AqueductStaticElement", "_elementType": "Source" if kind == "source" else "Target",
         "connectionType": "Connector_0101", "_gridPosition": {"x": cell[0], "y": cell[1]},
         "_pipes": [f"@Aqueduct/Board/{name}/{centre['name']}:Pipe", f"@Aqueduct/Board/{name}/Pipe_Out:Pipe"]}],
        "position": [r(-2.0087890625 + cell[0]), 1.0 + cell[1], 0],
        "children": [mesh("box", (0.94, 0.94, 0.1), "#E7D6B5", (0, 0, 0.12), name="Plate"), centre, arm]}
    # scene-file paths: the cell references live under Aqueduct/Board
    for p in tile["children"][1:]:
        p["components"][0]["_aqueductElement"] = f"@Aqueduct/Board/{name}:AqueductStaticElement"
    return tile


def shown_character(kind):
    """A copy of a character template that stands and reacts but never walks: no navigation agent, no wandering."""
    with open(os.path.join(C, f"templates/Characters/{kind}.json")) as f:
        src = json.load(f)
    root = src["objects"][0]
    root["components"] = [c for c in root["components"] if c["type"] not in ("AIModule", "NavMeshAgent")]
    write(f"templates/{AQ}{kind}.json", src)


def character(template, name, pos, rot_y, extra=None):
    o = {"name": name, "template": template, "position": pos, "rotation": [0, rot_y, 0], "scale": [0.8, 0.8, 0.8]}
    if extra:
        o["components"] = extra
    return o


def aqueduct_scene():
    shown_character("Hero")
    shown_character("Girl")
    ox = 1000.0
    board = {"name": "Board", "position": [0, 0, 0], "children": [
        static_tile("Source_0", (0, 7), "source", 0),
        static_tile("Source_1", (4, 7), "source", 1),
        static_tile("Target", (1, 0), "target", 1)]}
    backdrop = {"name": "Backdrop", "children": [
        mesh("box", (9, 15, 0.2), "#F7EBD9", (0, 3.5, 1.0), name="Wall"),
        mesh("box", (5.5, 8.6, 0.1), "#B98E5E", (0, 4.5, 0.3), name="BoardFrame"),
        mesh("box", (5.2, 8.3, 0.1), "#E4CFA8", (0, 4.5, 0.25), name="BoardBack"),
        mesh("box", (9, 0.25, 0.2), "#86B7D9", (0, 9.0, 0.8), name="TopStripe"),
        mesh("box", (9, 3, 0.6), "#9ED0E6", (0, -1.6, 0.7), name="Tiles"),
        mesh("box", (9, 0.12, 0.3), "#FFFFFF", (0, -0.12, 0.4), name="TileEdge"),
    ]}
    # an empty slot for every cell of the board
    for x in range(5):
        for y in range(8):
            backdrop["children"].append(mesh("box", (0.9, 0.9, 0.04), "#D8C29B", (r(-2.0087890625 + x), 1.0 + y, 0.2), name="Slot"))
    # tile grout on the bathroom wall
    for i in range(-4, 5):
        backdrop["children"].append(mesh("box", (0.04, 3, 0.05), "#D6EEF7", (i * 1.0, -1.6, 0.38), name="Grout"))
    objects = [
        {"name": "Aqueduct", "position": [ox, 0, 0], "components": [
            {"type": "Aqueduct", "_camera": "@Aqueduct/Camera:Camera", "_playerCharacter": "@Aqueduct/Hero:PlayerCharacter",
             "_girlCharacter": "@Aqueduct/Girl:GirlCharacter", "_elementsFactory": "@Aqueduct:AqueductElementsFactory",
             "_aqueductRoot": "@Aqueduct/Board", "_clickSound": "sfx/pipe_click", "_despawnWaterSound": "sfx/water_despawn",
             "_winSound": "sfx/minigame_win"},
            {"type": "AqueductElementsFactory", "_elements": [f"{AQ}{n}" for n in TILES]},
            {"type": "LiquidMaterialsContainer", "_liquidDatas": [
                {"liquidType": t, "material": f"Minigames/Liquid{t}"} for t in LIQUID_COLORS]}],
         "children": [
             {"name": "Camera", "position": [0, 3.55, -20], "components": [
                 {"type": "Camera", "orthographic": True, "orthographicSize": 6.9, "depth": 5, "clearFlags": "SolidColor",
                  "backgroundColor": "#CFEAF5", "cullingMask": -33, "nearClipPlane": 0.3, "farClipPlane": 60},
                 {"type": "PhysicsRaycaster", "_eventMask": -5}]},
             {"name": "Light", "rotation": [35, 20, 0], "components": [
                 {"type": "Light", "color": "#FFF6E8", "intensity": 0.95}]},
             backdrop,
             board,
             character(f"{AQ}Hero", "Hero", [-2.3, -2.5, -0.6], 180,
                       [{"type": "ObjectHomeEmoji", "_homeEmoji": [0, 1, 2, 3]}, {"type": "PlayerCharacter", "_isUIPlayer": True}]),
             character(f"{AQ}Girl", "Girl", [2.3, -2.5, -0.6], 180),
         ]}]
    write("scenes/Aqueduct_0.json", {"settings": {"ambientLight": "#8A8A95"}, "objects": objects})


# ---- ropes ------------------------------------------------------------------------------------------------------

RP = "Minigames/Ropes/"
APPLIANCES = [("Lamp", "#F2C94C"), ("TV", "#4A5568"), ("Kettle", "#E8504A"), ("Radio", "#5DBB63")]
ROPE_COLORS = [("#E8504A", "#C73E36"), ("#3F8EFC", "#2F6FD0"), ("#F2B233", "#D9951A"), ("#4CC38A", "#34A06E"),
               ("#B15DE0", "#9045BF")]
PLUG_MESHES = [("box", [0.42, 0.3, 0.55]), ("cylinder", [0.42, 0.16, 0.42]), ("box", [0.36, 0.34, 0.5]),
               ("cylinder", [0.46, 0.18, 0.46]), ("box", [0.46, 0.28, 0.46])]
LIMITS = {2: 4, 3: 5, 4: 6}


def socket_xs(n_sockets):
    return [r(-2 + 4.0 * i / (n_sockets - 1), 3) for i in range(n_sockets)]


def anchor_xs(n):
    return [r(-2.1 + 4.2 * i / (n - 1), 3) for i in range(n)]


def apply_rule(lst, d, x, neighbour):
    if not lst:
        lst.append((d, x))
        return
    if neighbour:
        for i in range(len(lst) - 1, -1, -1):
            if lst[i][1] == x and lst[i][0] != d:
                del lst[i]
                return
        lst.append((d, x))
        return
    if lst[-1][1] == x and lst[-1][0] != d:
        lst.pop()
    else:
        lst.append((d, x))


def try_move(state, lists, plug, to, n):
    """state: socket index of each plug. Returns new lists or None when refused."""
    a = state[plug]
    if to == a or to in state:
        return None
    d = -1 if to < a else 1
    own = list(lists[plug])
    new = {plug: own}
    first = True
    i = a + d
    while i != to:
        if i in state:
            x = state.index(i)
            apply_rule(own, d, x, first)
            if len(own) > LIMITS[n]:
                return None
            other = list(new.get(x, lists[x]))
            apply_rule(other, d, plug, first)
            if len(other) > LIMITS[n]:
                return None
            new[x] = other
            first = False
        i += d
    out = [new.get(k, lists[k]) for k in range(n)]
    return out


def crossings(state):
    n = len(state)
    return {(i, j) for i in range(n) for j in range(i + 1, n) if state[i] > state[j]}


def draw_layout(n, rng, moves):
    n_sockets = n + 2
    state = list(range(1, n + 1)) if n < 4 else [0, 1, 3, 4]
    lists = [[] for _ in range(n)]
    for _ in range(200):
        if len(crossings(state)) >= 1 and moves <= 0:
            break
        plug = rng.randrange(n)
        to = rng.randrange(n_sockets)
        res = try_move(state, lists, plug, to, n)
        if res is None:
            continue
        lists = res
        state = list(state)
        state[plug] = to
        moves -= 1
    return state, lists


def ropes_level(name, n, state=None, lists=None, fixed_configs=False):
    n_sockets = n + 2
    sx = socket_xs(n_sockets)
    ax = anchor_xs(n)
    if state is None:
        state = list(range(1, n + 1)) if n < 4 else [0, 1, 3, 4]
    lists = lists or [[] for _ in range(n)]
    root = name
    children = []
    # the power strip
    strip = {"name": "Strip", "position": [0, 0.05, -2.6], "children": [
        mesh("box", (5.2, 0.2, 0.9), "#F4F6F8", name="Body"),
        mesh("box", (5.3, 0.12, 1.0), "#C5CCD4", (0, -0.06, 0), name="Base"),
        mesh("box", (0.22, 0.22, 0.3), "#E8504A", (2.46, 0.05, -0.3), name="Switch"),
        mesh("box", (4.8, 0.04, 0.5), "#E2E7EC", (0, 0.1, 0.6), name="Cable")]}
    children.append(strip)
    sockets = {"name": "Sockets", "children": []}
    for j in range(n_sockets):
        plug = state.index(j) if j in state else None
        sockets["children"].append({"name": f"Socket{j}", "position": [sx[j], 0.2, -2.6], "components": [
            {"type": "BoxCollider", "size": [0.7, 0.3, 0.8]},
            {"type": "Minigames.RopeSocket", "_index": j,
             "_connector": f"@{root}/Plug{plug}:Minigames.RopeConnector" if plug is not None else None}],
            "children": [mesh("cylinder", (0.52, 0.03, 0.52), "#DCE2E8", name="Face"),
                         mesh("box", (0.06, 0.04, 0.16), "#3B4250", (-0.1, 0.03, 0), name="HoleL"),
                         mesh("box", (0.06, 0.04, 0.16), "#3B4250", (0.1, 0.03, 0), name="HoleR"),
                         {"name": "Number", "position": [0, 0.03, -0.32], "children": [
                             mesh("box", (0.08 + 0.05 * j, 0.02, 0.06), "#9AA5B1", name="Dots")]}]})
    children.append(sockets)
    for i in range(n):
        app, col = APPLIANCES[i]
        children.append({"name": f"Rope{i}", "components": [
            {"type": "Minigames.Rope", "_ropeMeshRenderer": f"@{root}/Rope{i}:RopeRenderer",
             "_plugMeshRenderer": f"@{root}/Rope{i}/PlugVisual/Mesh:MeshRenderer", "_idleVFX": f"@{root}/Rope{i}/Idle"},
            {"type": "Engine.Physics.Rope", "_backEnd": f"@{root}/Rope{i}/Anchor", "_frontEnd": f"@{root}/Plug{i}/Bone",
             "_segments": 14, "_length": 1.0},
            {"type": "RopeRenderer", "_rope": f"@{root}/Rope{i}:Engine.Physics.Rope", "_radius": 0.075, "_color": "#888888"},
            {"type": "RopeIgnoreLayerResetter"}],
            "children": [
                {"name": "Anchor", "position": [ax[i], 0.3, 1.9 + 0.01 * i]},
                {"name": "Appliance", "position": [ax[i], 0.0, 2.3], "children": appliance(app, col)},
                {"name": "PlugVisual", "children": [
                    {"name": "Mesh", "position": [0, 0.05, 0.05], "components": [
                        {"type": "MeshRenderer", "mesh": "box", "size": [0.42, 0.3, 0.55], "color": "#DDDDDD"}]},
                    mesh("box", (0.05, 0.05, 0.2), "#C0C6CC", (-0.09, 0.05, -0.3), name="PinL"),
                    mesh("box", (0.05, 0.05, 0.2), "#C0C6CC", (0.09, 0.05, -0.3), name="PinR")]},
                {"name": "Idle", "position": [ax[i], 1.5, 2.3], "components": [particle(
                    playOnAwake=True, loop=True, duration=1, rateOverTime=2.5, startLifetime=[0.6, 0.9],
                    startSpeed=[0.4, 0.7], startSize=[0.14, 0.22], startColor="#FFE14D", startColor2="#FF8A3D",
                    randomBetweenColors=True, shape="Cone", shapeAngle=30, shapeRotation=[-90, 0, 0],
                    colorOverLifetime=["#FFFFFF", "#FFFFFF00"], seed=51 + i)]}]})
    for i in range(n):
        s = state[i]
        children.append({"name": f"Plug{i}", "position": [sx[s], 0.3, -2.65], "components": [
            {"type": "BoxCollider", "size": [0.6, 0.6, 1.0], "center": [0, 0, 0.15]},
            {"type": "Minigames.RopeConnector", "_socket": f"@{root}/Sockets/Socket{s}:Minigames.RopeSocket",
             "_connectorTransform": f"@{root}/Rope{i}/PlugVisual", "_boneTransform": f"@{root}/Plug{i}/Bone",
             "_intersectedRopes": [{"direction": d, "rope": f"@{root}/Plug{x}:Minigames.RopeConnector"} for d, x in lists[i]]}],
            "children": [{"name": "Bone", "position": [0, 0.05, 0.35]}]})
    return {"objects": [{"name": root, "children": children}]}


def appliance(kind, col):
    if kind == "Lamp":
        return [mesh("cylinder", (0.5, 0.06, 0.5), "#6B4E3D", name="Base"),
                mesh("cylinder", (0.08, 0.4, 0.08), "#8A6A55", (0, 0.4, 0), name="Stem"),
                mesh("cylinder", (0.8, 0.25, 0.8), col, (0, 0.85, 0), name="Shade")]
    if kind == "TV":
        return [mesh("box", (1.2, 0.8, 0.12), col, (0, 0.5, 0.1), name="Body"),
                mesh("box", (1.05, 0.65, 0.05), "#1E2330", (0, 0.5, 0.03), name="Screen"),
                mesh("box", (0.5, 0.08, 0.3), "#2D3342", (0, 0.05, 0.1), name="Stand")]
    if kind == "Kettle":
        return [mesh("sphere", (0.7, 0.6, 0.7), col, (0, 0.35, 0), name="Body"),
                mesh("box", (0.1, 0.35, 0.1), "#333333", (0.38, 0.4, 0), name="Handle"),
                mesh("sphere", (0.18, 0.12, 0.18), "#333333", (0, 0.68, 0), name="Lid")]
    return [mesh("box", (0.9, 0.5, 0.4), col, (0, 0.3, 0), name="Body"),
            mesh("cylinder", (0.3, 0.03, 0.3), "#2D3342", (-0.2, 0.56, 0), name="Speaker"),
            mesh("box", (0.04, 0.5, 0.04), "#AAAAAA", (0.35, 0.8, 0), name="Antenna")]


def ropes_factory():
    return {"type": "Minigames.RopesFactory", "_configs": [
        {"rope": rc, "plug": pc, "plugMesh": m, "plugSize": s} for (rc, pc), (m, s) in zip(ROPE_COLORS, PLUG_MESHES)]}


def ropes_scene(scene, presets, default_preset, random_available, ox):
    # a floor far below the cables, so a slack cable never sinks out of sight, and a wall behind the appliances
    room = [mesh("box", (14, 0.2, 16), "#C8A27A", (0, -2.1, 0), name="Floor"),
            mesh("box", (14, 12, 0.3), "#F6E3C8", (0, 3.9, 3.4), name="Wall"),
            mesh("box", (14, 0.5, 0.35), "#E9CFA9", (0, -1.8, 3.2), name="Skirting"),
            mesh("box", (6.4, 0.25, 2.2), "#B5835A", (0, -0.12, 2.3), name="Shelf"),
            mesh("box", (6.4, 1.9, 0.2), "#9C6E48", (0, -1.1, 1.3), name="ShelfFront")]
    for i in range(-6, 7):
        room.append(mesh("box", (0.04, 0.02, 16), "#BB946C", (i * 1.1 + 0.5, -1.99, 0), name="Plank"))
    for i in range(-3, 4):
        room.append(mesh("box", (0.7, 0.9, 0.05), "#FFFFFF" if i % 2 else "#BFE3F2", (i * 2.0, 2.6, 3.2), name="Frame"))
    objects = [{"name": "Ropes", "position": [ox, 0, 0], "components": [
        {"type": "Minigames.Ropes", "_camera": "@Ropes/Camera:Camera", "_levelRoot": "@Ropes/Level",
         "_isRandomLevelAvailable": random_available, "defaultLevelPreset": default_preset, "_levelPresets": presets,
         "_ropesFactory": "@Ropes:Minigames.RopesFactory", "_clickSound": "sfx/pipe_click", "_winSound": "sfx/minigame_win"},
        ropes_factory()],
        "children": [
            {"name": "Camera", "position": [0, 12.4, -6.7], "rotation": [62, 0, 0], "components": [
                {"type": "Camera", "orthographic": True, "orthographicSize": 5.6, "depth": 5, "clearFlags": "SolidColor",
                 "backgroundColor": "#F6E7D2", "cullingMask": -33, "nearClipPlane": 0.3, "farClipPlane": 60},
                {"type": "PhysicsRaycaster", "_eventMask": -5}]},
            {"name": "Light", "rotation": [60, 25, 0], "components": [{"type": "Light", "color": "#FFF6E8", "intensity": 0.95}]},
            {"name": "Room", "children": room},
            {"name": "Level"}]}]
    write(f"scenes/{scene}.json", {"settings": {"ambientLight": "#8E8E98"}, "objects": objects})


def ropes_content():
    rng = random.Random(20261229)
    presets = []
    for n, count in ((2, 3), (3, 4), (4, 4)):
        write(f"templates/{RP}Level{n}.json", ropes_level(f"Level{n}", n))
        layouts = []
        k = 0
        seen = set()
        while len(layouts) < count:
            state, lists = draw_layout(n, rng, moves=rng.randint(1, 3) + n - 2)
            key = (tuple(state), tuple(tuple(l) for l in lists))
            if not crossings(state) or key in seen:
                continue
            seen.add(key)
            write(f"templates/{RP}Level{n}_{k}.json", ropes_level(f"Level{n}_{k}", n, state, lists))
            layouts.append(f"{RP}Level{n}_{k}")
            k += 1
        presets.append({"defaultLevel": f"{RP}Level{n}", "presets": layouts})
    # the easy level: the left plug was carried right past the other one
    easy_state = [2, 1]
    easy_lists = [[(1, 1)], [(1, 0)]]
    write(f"templates/{RP}Level2_Easy.json", ropes_level("Level2_Easy", 2, easy_state, easy_lists))
    ropes_scene("Ropes_Easy", [], {"defaultLevel": f"{RP}Level2", "presets": [f"{RP}Level2_Easy"]}, False, 2000.0)
    ropes_scene("Ropes_0", presets, {"defaultLevel": f"{RP}Level2", "presets": [f"{RP}Level2_Easy"]}, True, 2000.0)


# ---- sounds -----------------------------------------------------------------------------------------------------

def wav(rel, samples, rate=22050):
    path = os.path.join(C, "sounds", rel)
    with wave.open(path, "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(rate)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1, min(1, s)) * 30000)) for s in samples))


def sounds():
    rate = 22050
    rnd = random.Random(5)
    # a short wooden clack: a decaying low tone and a click of noise
    click = []
    for i in range(int(rate * 0.09)):
        t = i / rate
        env = math.exp(-t * 60)
        click.append(env * (0.6 * math.sin(2 * math.pi * 520 * t) + 0.3 * math.sin(2 * math.pi * 1240 * t))
                     + (rnd.uniform(-1, 1) * 0.4 * math.exp(-t * 300)))
    wav("sfx/pipe_click.wav", click)
    # a gurgling drain: filtered noise with a falling wobble
    drain = []
    lp = 0.0
    for i in range(int(rate * 0.8)):
        t = i / rate
        lp += (rnd.uniform(-1, 1) - lp) * 0.08
        wob = math.sin(2 * math.pi * (9 - 6 * t) * t)
        env = min(1, t * 20) * math.exp(-t * 3)
        drain.append(env * (lp * 2.2 * (0.6 + 0.4 * wob) + 0.25 * math.sin(2 * math.pi * (300 - 180 * t) * t) * wob))
    wav("sfx/water_despawn.wav", drain)
    # a bright rising arpeggio
    win = []
    notes = [523.25, 659.25, 783.99, 1046.5]
    for k, f in enumerate(notes):
        for i in range(int(rate * (0.12 if k < 3 else 0.45))):
            t = i / rate
            env = math.exp(-t * (8 if k < 3 else 4))
            win.append(0.5 * env * (math.sin(2 * math.pi * f * t) + 0.3 * math.sin(2 * math.pi * 2 * f * t)))
    wav("sfx/minigame_win.wav", win)


# ---- host screen ------------------------------------------------------------------------------------------------

def rect(amin, amax, pos, size):
    return {"type": "RectTransform", "anchorMin": amin, "anchorMax": amax, "anchoredPosition": pos, "sizeDelta": size}


def image(sprite, color, raycast=False, sliced=False):
    i = {"type": "Image", "sprite": sprite, "color": color, "raycastTarget": raycast}
    if sliced:
        i["_type"] = "Sliced"
    return i


def host_screen():
    S = "MiniGameScreen"
    shadow = {"name": "Shadow", "components": [rect([0, 0], [1, 1], [0, -8], [16, 16]), image("gen/soft/30", "#00000044", sliced=True)]}
    close = {"name": "CloseGroup", "components": [rect([0, 1], [0, 1], [110, -150], [150, 150]), {"type": "CanvasGroup"}],
             "children": [{"name": "Close", "components": [rect([0, 0], [1, 1], [0, 0], [0, 0]), image("gen/circle", "#E8503A", True),
                                                          {"type": "AnimatedButton"}],
                           "children": [dict(shadow),
                                        {"name": "Rim", "components": [rect([0, 0], [1, 1], [0, 0], [0, 0]), image("gen/ring/128/10", "#FFFFFF")]},
                                        {"name": "Cross", "components": [rect([0.5, 0.5], [0.5, 0.5], [0, 0], [70, 70]), image("gen/icon/cross", "#FFFFFF")]}]}]}
    btn = f"@{S}/SkipGroup/Skip"
    skip = {"name": "SkipGroup", "components": [rect([1, 1], [1, 1], [-170, -150], [270, 150]), {"type": "CanvasGroup"}],
            "children": [{"name": "Skip", "components": [rect([0, 0], [1, 1], [0, 0], [0, 0]), image("gen/rounded/48", "#8E24AA", True, True),
                                                        {"type": "RewardedVideoButton", "_placement": "ad_rewarded_skip_mini_game",
                                                         "_content": f"{btn}/Content", "_loadingIcon": f"{btn}/Loading:LoadingIcon"}],
                          "children": [dict(shadow),
                                       {"name": "Content", "components": [rect([0, 0], [1, 1], [0, 0], [0, 0])], "children": [
                                           {"name": "Video", "components": [rect([0, 0.5], [0, 0.5], [70, 0], [64, 64]), image("gen/icon/play", "#FFFFFF")]},
                                           {"name": "Arrow1", "components": [rect([1, 0.5], [1, 0.5], [-110, 0], [64, 64]), image("gen/icon/arrow", "#FFEB3B")]},
                                           {"name": "Arrow2", "components": [rect([1, 0.5], [1, 0.5], [-70, 0], [64, 64]), image("gen/icon/arrow", "#FFEB3B")]}]},
                                       {"name": "Loading", "components": [rect([0, 0.5], [0, 0.5], [70, 0], [60, 60]),
                                                                          {"type": "LoadingIcon", "_loadingIcon": f"{btn}/Loading/Spinner:Image"}],
                                        "children": [{"name": "Spinner", "components": [rect([0, 0], [1, 1], [0, 0], [0, 0]), image("gen/ring/64/8", "#FFFFFFCC")]}]}]}]}
    confetti = {"name": "ConfettiAnchor", "components": [rect([0.5, 1], [0.5, 1], [0, -200], [10, 10])],
                "children": [{"name": "Confetti", "template": "Effects/Confetti"}]}
    root = {"name": S, "components": [
        rect([0, 0], [1, 1], [0, 0], [0, 0]), {"type": "Canvas", "renderMode": "ScreenSpaceCamera"},
        {"type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0.5}, {"type": "GraphicRaycaster"},
        {"type": S, "_closeButtonCanvasGroup": f"@{S}/CloseGroup:CanvasGroup", "_skipButtonCanvasGroup": f"@{S}/SkipGroup:CanvasGroup",
         "_closeButton": f"@{S}/CloseGroup/Close:AnimatedButton", "_skipButton": f"{btn}:RewardedVideoButton",
         "_confetti": f"@{S}/ConfettiAnchor/Confetti:Confetti"}],
        "children": [close, skip, confetti]}
    write(f"scenes/{S}.json", {"objects": [root]})


if __name__ == "__main__":
    host_screen()
    aqueduct_effects()
    aqueduct_tiles()
    aqueduct_scene()
    ropes_content()
    sounds()
