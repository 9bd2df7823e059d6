#!/usr/bin/env python3
"""Writes the looks: hats and suits on the hero's and the girl's templates, their 3D items under
content/templates/3dItems and their icons under content/sprites/Icons/Looks. Run from the repository root:

    python3 tools/looks_content.py
"""
import json
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from house_content import ball, bounds, box, cyl, draw_icon, prim_object, ROOT  # noqa: E402

TEMPLATES = os.path.join(ROOT, "content/templates")
ICONS = os.path.join(ROOT, "content/sprites/Icons/Looks")

# Hats sit on the head (its origin at the neck, the crown near y 0.36); suits cover the torso (centre y 0.32).
HATS = {
    "hat_default": [],
    "hat_cap": [cyl(0, 0.36, 0, 0.46, 0.12, "#E53935"), box(0, 0.31, 0.22, 0.36, 0.03, 0.2, "#E53935")],
    "hat_cowboy": [cyl(0, 0.33, 0, 0.8, 0.03, "#8D6E63"), cyl(0, 0.43, 0, 0.42, 0.2, "#8D6E63"), cyl(0, 0.36, 0, 0.43, 0.04, "#3E2723")],
    "hat_chef": [cyl(0, 0.38, 0, 0.42, 0.14, "#FFFFFF"), ball(0, 0.55, 0, 0.5, "#FFFFFF")],
    "hat_crown": [cyl(0, 0.4, 0, 0.42, 0.16, "#FFC107")] + [ball(x, 0.5, z, 0.08, "#E53935") for x, z in ((0, 0.2), (0.18, 0), (-0.18, 0), (0, -0.2))],
    "hat_beanie": [ball(0, 0.34, -0.02, 0.48, "#3949AB"), cyl(0, 0.29, -0.02, 0.48, 0.08, "#7986CB"), ball(0, 0.58, -0.02, 0.12, "#FFFFFF")],
    "hat_bow": [box(-0.1, 0.32, -0.18, 0.16, 0.12, 0.05, "#EC407A"), box(0.1, 0.32, -0.18, 0.16, 0.12, 0.05, "#EC407A"),
                ball(0, 0.32, -0.19, 0.07, "#AD1457")],
    "hat_flower": [ball(0.14, 0.34, 0.08, 0.12, "#FFEB3B")] + [ball(0.14 + dx, 0.34 + dy, 0.08, 0.1, "#F06292")
                                                               for dx, dy in ((0.08, 0), (-0.08, 0), (0, 0.08), (0, -0.08))],
    "hat_beret": [cyl(0, 0.36, -0.02, 0.5, 0.08, "#C62828"), ball(0, 0.41, -0.02, 0.1, "#C62828")],
}

SUITS = {
    "suit_default": [],
    "suit_worker": [box(0, 0.33, 0, 0.6, 0.42, 0.46, "#FB8C00"), box(0, 0.36, 0.235, 0.5, 0.05, 0.01, "#FFF59D"),
                    box(0, 0.22, 0.235, 0.5, 0.05, 0.01, "#FFF59D")],
    "suit_sport": [box(0, 0.33, 0, 0.6, 0.42, 0.46, "#D32F2F"), box(-0.31, 0.33, 0, 0.02, 0.42, 0.1, "#FFFFFF"),
                   box(0.31, 0.33, 0, 0.02, 0.42, 0.1, "#FFFFFF"), box(0, 0.36, 0.235, 0.14, 0.14, 0.01, "#FFFFFF")],
    "suit_tuxedo": [box(0, 0.33, 0, 0.6, 0.42, 0.46, "#212121"), box(0, 0.35, 0.235, 0.16, 0.36, 0.01, "#FFFFFF"),
                    box(0, 0.5, 0.245, 0.14, 0.06, 0.02, "#B71C1C")],
    "suit_pirate": [box(0, 0.33, 0, 0.6, 0.42, 0.46, "#FFFFFF")] + [box(0, 0.16 + k * 0.1, 0.235, 0.58, 0.04, 0.01, "#1565C0") for k in range(4)] +
                   [box(0, 0.13, 0, 0.62, 0.07, 0.48, "#4E342E"), box(0, 0.13, 0.245, 0.1, 0.08, 0.01, "#FFC107")],
    "suit_hoodie": [box(0, 0.33, 0, 0.6, 0.42, 0.46, "#43A047"), ball(0, 0.6, -0.18, 0.34, "#388E3C"),
                    box(0, 0.25, 0.235, 0.3, 0.12, 0.01, "#2E7D32")],
    "suit_dress": [box(0, 0.38, 0, 0.56, 0.32, 0.42, "#F06292"), cyl(0, 0.1, 0, 0.72, 0.3, "#EC407A"), box(0, 0.24, 0.22, 0.56, 0.04, 0.01, "#FFFFFF")],
    "suit_summer": [box(0, 0.33, 0, 0.58, 0.4, 0.44, "#FFEB3B"), ball(0.12, 0.38, 0.225, 0.08, "#FF7043"), ball(-0.12, 0.28, 0.225, 0.08, "#FF7043")],
    "suit_jeans": [box(0, 0.38, 0, 0.58, 0.32, 0.44, "#FFFFFF"), box(0, 0.14, 0, 0.6, 0.18, 0.46, "#1E88E5"),
                   box(-0.12, 0.14, 0.235, 0.08, 0.08, 0.01, "#1565C0"), box(0.12, 0.14, 0.235, 0.08, 0.08, 0.01, "#1565C0")],
}


def find(node, path):
    for name in path:
        node = next(c for c in node.get("children", []) if c.get("name") == name)
    return node


def dress(template, root_name, hats, suits):
    path = os.path.join(TEMPLATES, "Characters", template + ".json")
    with open(path) as f:
        data = json.load(f)
    root = data["objects"][0]
    head = find(root, ["Visual", "Body", "Head"])
    body = find(root, ["Visual", "Body"])
    for parent in (head, body):
        parent["children"] = [c for c in parent.get("children", []) if not c.get("name", "").startswith(("Hat_", "Suit_"))]
    controller = {"_hats": [], "_suits": []}
    for lid in hats:
        node = {"name": "Hat_" + lid, "active": False, "children": [prim_object(p, k) for k, p in enumerate(HATS[lid])]}
        head["children"].append(node)
        controller["_hats"].append({"_id": lid, "_subject": ["@%s/Visual/Body/Head/Hat_%s" % (root_name, lid)]})
    for lid in suits:
        node = {"name": "Suit_" + lid, "active": False, "children": [prim_object(p, k) for k, p in enumerate(SUITS[lid])]}
        body["children"].append(node)
        controller["_suits"].append({"_id": lid, "_subject": ["@%s/Visual/Body/Suit_%s" % (root_name, lid)]})
    comp = next(c for c in root["components"] if c["type"] in ("PlayerCharacter", "GirlCharacter"))
    comp["_clothesController"] = controller
    with open(path, "w") as f:
        json.dump(data, f, indent=2, ensure_ascii=False)
        f.write("\n")


def item(name, prims):
    """A 3D item for the UI: its first piece carries the renderer the item sets up, the rest are children."""
    if not prims:
        prims = [ball(0, 0, 0, 0.5, "#B0BEC5"), box(0, -0.3, 0, 0.7, 0.08, 0.7, "#90A4AE")]
    first = prims[0]
    # about 180 reference units across its widest side in a wardrobe cell
    lo, hi = bounds(prims)
    widest = max(hi[a] - lo[a] for a in range(3))
    root = {"name": name, "components": [
        {"type": "MeshRenderer", "mesh": first["kind"], "size": first["size"], "color": first["color"]},
        {"type": "UI3DItem", "_meshRender": "@%s:MeshRenderer" % name, "_anchorShift": -0.5,
         "_UIScale": round((130 if name == "look_default" else 180) / max(widest, 0.1), 1)}],
        "position": [0, 0, 0], "children": []}
    for k, p in enumerate(prims[1:]):
        q = dict(p)
        q["pos"] = [p["pos"][0] - first["pos"][0], p["pos"][1] - first["pos"][1], p["pos"][2] - first["pos"][2]]
        root["children"].append(prim_object(q, k + 1))
    return {"objects": [root]}


def main():
    dress("Hero", "Hero", ["hat_default", "hat_cap", "hat_cowboy", "hat_chef", "hat_crown", "hat_beanie"],
          ["suit_default", "suit_worker", "suit_sport", "suit_tuxedo", "suit_pirate", "suit_hoodie"])
    dress("Girl", "Girl", ["hat_default", "hat_bow", "hat_flower", "hat_beret"],
          ["suit_default", "suit_dress", "suit_summer", "suit_jeans"])
    items_dir = os.path.join(TEMPLATES, "3dItems")
    os.makedirs(items_dir, exist_ok=True)
    os.makedirs(ICONS, exist_ok=True)
    looks = dict(HATS)
    looks.update(SUITS)
    for lid, prims in looks.items():
        if "default" not in lid:
            with open(os.path.join(items_dir, lid + ".json"), "w") as f:
                json.dump(item(lid, prims), f, indent=1)
        shown = prims or [ball(0, 0, 0, 0.5, "#B0BEC5")]
        draw_icon(os.path.join(ICONS, lid + ".png"), shown)
    with open(os.path.join(items_dir, "look_default.json"), "w") as f:
        json.dump(item("look_default", []), f, indent=1)
    preview_template("Hero")
    preview_template("Girl")
    wardrobe_scene()
    print("looks:", len(looks))



# ---- the wardrobe scene --------------------------------------------------------------------------------------------

from house_content import hearts, img, localized, node, rt, stretch, txt  # noqa: E402

W = "WardrobeScreen"


def tab(name, look_type, x, icon):
    p = W + "/Tabs/" + name
    return node(name, [rt((0.5, 0.5), None, (x, 0), (300, 130)), img("gen/rounded/40", "#FFFFFF", sliced=True),
                       {"type": "AnimatedButton"},
                       {"type": "LookShopButton", "_btn": "@" + p + ":AnimatedButton", "_type": look_type, "_back": "@" + p + ":Image",
                        "_backSprite": "gen/rounded/40", "_backSpriteSelected": "gen/rounded/40", "_icon": "@" + p + "/Icon:Image",
                        "_iconSelected": "gen/icon/star", "_iconDeselected": "gen/icon/star",
                        "_colorUnselected": "#BDBDBD", "_colorSelected": "#FFB300", "isChangeColor": True,
                        "_badgeCounter": "@" + p + ":BadgeCounter"},
                       {"type": "BadgeCounter", "_badge": "@" + p + "/Badge:Image", "_badgeText": "@" + p + "/Badge/Count:Text"}], [
        node("Icon", [rt((0, 0.5), None, (55, 0), (60, 60)), img("gen/icon/star", "#BDBDBD", raycast=False)]),
        node("Label", [rt((0, 0), (1, 1), (30, 0), (-70, 0)), txt(icon, 44, "#2D2A6E"),
                       localized(p + "/Label", "wardrobe_" + look_type.lower() + "_key")]),
        node("Badge", [rt((1, 1), None, (-10, -10), (60, 60)), img("gen/circle", "#E53935", raycast=False)],
             [node("Count", [stretch(), txt("0", 36)])], active=False),
    ])


# the items face +z like the characters; the cell shows their front turned a little to the side
ITEM_TURN = [14, 160, 0]


def cell_template(path):
    price = path + "/Price"
    return node("CellTemplate", [rt(size=(300, 380)), {"type": "CollectionButton",
                                                       "_back": "@" + path + "/Back:Image", "_backSprite": "gen/rounded/40",
                                                       "_backSpriteSelected": "gen/rounded/40", "_icon": "@" + path + "/Icon:Image",
                                                       "_backColor": "#FFFFFF", "_backColorSelected": "#FFE082",
                                                       "_questionIcon": "gen/circle", "_questionColor": "#CFD8DC",
                                                       "_button": "@" + path + "/Back:AnimatedButton",
                                                       "_priceButton": "@" + price + ":CollectionPriceButton",
                                                       "_chestsCollectionItem": "@" + path + "/Chest:ChestCollectionItem",
                                                       "_lockButton": "@" + path + "/Lock:AnimatedButton",
                                                       "_itemAnchor": "@" + path + "/ItemAnchor", "_initItemRotation": ITEM_TURN}], [
        node("Back", [stretch(), img("gen/rounded/40", "#FFFFFF", sliced=True), {"type": "AnimatedButton"}]),
        node("Icon", [rt(pos=(0, 40), size=(220, 220)), img("gen/circle", "#FFFFFF", raycast=False)]),
        {"name": "ItemAnchor", "components": [rt(pos=(0, 40), size=(10, 10))], "position": [0, 40, -100], "rotation": ITEM_TURN},
        node("Chest", [rt(pos=(0, 40), size=(200, 160)),
                       {"type": "ChestCollectionItem", "_chest": "@" + path + "/Chest:Chest", "_poofVfx": "@" + path + "/Poof:Vfx"},
                       {"type": "Animator", "_controller": "animators/Chest"},
                       {"type": "Chest", "_animator": "@" + path + "/Chest:Animator"},
                       {"type": "ProceduralPoseDriver", "_animator": "@" + path + "/Chest:Animator", "_poseTable": "animators/ChestPoses",
                        "_parts": ["Box", "Lid", "Band"]}], [
            node("Box", [rt(pos=(0, -20), size=(200, 110)), img("gen/rounded/20", "#8D6E63", sliced=True, raycast=False)]),
            node("Lid", [rt(pos=(0, 50), size=(210, 50)), img("gen/rounded/20", "#6D4C41", sliced=True, raycast=False)]),
            node("Band", [rt(size=(36, 160)), img("gen/white", "#FFC107", raycast=False)])], active=False),
        # the chest's puff, on the UI layer where the cells' items camera draws it
        dict(node("Poof", [rt(pos=(0, 40), size=(10, 10)), {"type": "Vfx", "_particleSystem": "@" + path + "/Poof:ParticleSystem",
                                                              "_playOnEnable": True, "_lifetime": 1.0},
                           {"type": "ParticleSystem", "duration": 0.3, "playOnAwake": False, "burstCount": 18, "rateOverTime": 0,
                            "startLifetime": [0.4, 0.7], "startSpeed": [140, 260], "startSize": [26, 46],
                            "startColor": "#FFFFFF", "startColor2": "#FFE082", "randomBetweenColors": True, "gravityModifier": 0,
                            "shape": "Sphere", "shapeRadius": 30, "endSizeMultiplier": 0.2}], active=False), layer=5),
        node("Lock", [stretch(), img("gen/white", "#00000001"), {"type": "AnimatedButton"}],
             [node("Question", [rt(pos=(0, 40), size=(120, 120)), txt("?", 110, "#90A4AE")])], active=False),
        node("Price", [rt((0.5, 0), None, (0, 60), (240, 90)), {"type": "CollectionPriceButton", "_btnRoot": "@" + price,
                                                                   "_btnImage": "@" + price + "/Button:Image",
                                                                   "_bucksBtnBackSprite": "gen/rounded/30", "_adsBtnBackSprite": "gen/rounded/30",
                                                                   "_priceIcon": "@" + price + "/Button/Icon:Image",
                                                                   "_text": "@" + price + "/Button/Label:LocalizedTextComponent",
                                                                   "_adsSprite": "gen/icon/play", "_bucksSprite": "Icons/Bucks",
                                                                   "_button": "@" + price + "/Button:AnimatedButton",
                                                                   "_loadingIcon": "@" + price + "/Button/Loading:LoadingIcon"}], [
            node("Button", [stretch(), img("gen/rounded/30", "#8E24AA", sliced=True), {"type": "AnimatedButton"}], [
                node("Icon", [rt((0, 0.5), None, (45, 0), (50, 50)), img("gen/icon/play", "#FFFFFF", raycast=False)]),
                node("Loading", [rt((0, 0.5), None, (45, 0), (50, 50)),
                                 {"type": "LoadingIcon", "_loadingIcon": "@" + price + "/Button/Loading/Spinner:Image"}],
                     [node("Spinner", [stretch(), img("gen/ring/64/8", "#FFFFFFCC", raycast=False)])]),
                node("Label", [rt((0, 0), (1, 1), (25, 0), (-60, 0)), txt("Free", 40), localized(price + "/Button/Label", "free_key")]),
            ])], active=False),
    ], active=False)


def scroll(name):
    p = W + "/Lists/" + name
    return node(name, [stretch(), {"type": "ScrollRect", "_content": "@" + p + "/Viewport/Content:RectTransform",
                                   "_viewport": "@" + p + "/Viewport:RectTransform", "_vertical": False, "_movementType": "Clamped"},
                       img("gen/white", "#00000001")], [
        node("Viewport", [stretch(), {"type": "RectMask2D"}], [
            node("Content", [rt((0, 0), (0, 1), (0, 0), (0, 0), pivot=(0, 0.5)),
                             {"type": "GridLayoutGroup", "_cellSize": [300, 380], "_spacing": [24, 0], "_constraint": "FixedRowCount",
                              "_constraintCount": 1, "_childAlignment": "MiddleLeft"},
                             {"type": "ContentSizeFitter", "_horizontalFit": "PreferredSize"}]),
            # the cells' 3D items, drawn by the items camera, clipped by the viewport
            node("Items", [stretch(), {"type": "RawImage", "color": "#FFFFFF", "raycastTarget": False},
                           {"type": "UI3DSceneWindow", "_image": "@" + p + "/Viewport/Items:RawImage",
                            "_scene": "@ItemsCamera:UI3DScene"}])])], active=False)


def wardrobe_scene():
    lists = ["Hats", "Suits", "HatsGirl", "SuitsGirl"]
    screen = {"type": "WardrobeScreen", "_uiPlayerCharacter": "@Stage/Hero:PlayerCharacter", "_uiGirlCharacter": "@Stage/Girl:GirlCharacter",
              "_uiObjectRenderer": "@" + W + "/Preview:UIObjectRenderer", "_backButton": "@" + W + "/Close:AnimatedButton",
              "_switchButton": "@" + W + "/Switch:AnimatedButton", "_switchImage": "@" + W + "/Switch/Face:Image",
              "_boySprite": "Icons/Looks/hat_cap", "_girlSprite": "Icons/Looks/hat_bow",
              "_hatsBtn": "@" + W + "/Tabs/Hats:LookShopButton", "_suitsBtn": "@" + W + "/Tabs/Suits:LookShopButton",
              "_lookShopItemTemplate": "@" + W + "/CellTemplate:CollectionButton",
              "_hatsScrollView": "@" + W + "/Lists/Hats:ScrollRect", "_suitsScrollView": "@" + W + "/Lists/Suits:ScrollRect",
              "_hatsScrollView_Girl": "@" + W + "/Lists/HatsGirl:ScrollRect", "_suitsScrollView_Girl": "@" + W + "/Lists/SuitsGirl:ScrollRect",
              "_hatsScrollContentGrid": "@" + W + "/Lists/Hats/Viewport/Content:GridLayoutGroup",
              "_suitssScrollContentGrid": "@" + W + "/Lists/Suits/Viewport/Content:GridLayoutGroup",
              "_hatsScrollContentGrid_Girl": "@" + W + "/Lists/HatsGirl/Viewport/Content:GridLayoutGroup",
              "_suitssScrollContentGrid_Girl": "@" + W + "/Lists/SuitsGirl/Viewport/Content:GridLayoutGroup",
              "_heartParticle": "@Stage/Hearts:ParticleSystem"}
    ui = node(W, [stretch(), {"type": "Canvas", "renderMode": "ScreenSpaceCamera"},
                  {"type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0.5},
                  {"type": "GraphicRaycaster"}, screen], [
        node("Background", [stretch(), img("gen/white", "#FFF3E0")]),
        node("Preview", [stretch(), {"type": "RawImage", "color": "#FFFFFF"},
                         {"type": "UIObjectRenderer", "_UIObject": "@Stage/Hero", "_image": "@" + W + "/Preview:RawImage",
                          "_scene": "@Stage/Camera:UI3DScene"}]),
        node("Close", [rt((0, 1), None, (100, -100), (120, 120)), img("gen/circle", "#E53935"), {"type": "AnimatedButton"}],
             [node("Cross", [rt(size=(60, 60)), img("gen/icon/cross", "#FFFFFF", raycast=False)])]),
        node("Switch", [rt((1, 1), None, (-110, -110), (150, 150)), img("gen/circle", "#7E57C2"), {"type": "AnimatedButton"}],
             [node("Face", [rt(size=(110, 110)), img("Icons/Looks/hat_bow", "#FFFFFF", raycast=False)])]),
        node("Tabs", [rt((0.5, 0.42), None, (0, -20), (680, 140))], [tab("Hats", "Hats", -170, "Hats"), tab("Suits", "Suits", 170, "Suits")]),
        node("Lists", [rt((0, 0.05), (1, 0.36), (0, 0), (0, 0))], [scroll(n) for n in lists]),
        cell_template(W + "/CellTemplate"),
    ])
    stage = {"name": "Stage", "position": [0, -60, 0], "children": [
        {"name": "Camera", "position": [0, 0.2, -9.6], "rotation": [0, 0, 0],
         "components": [{"type": "Camera", "fieldOfView": 30, "backgroundColor": "#FFF3E0", "depth": -5, "cullingMask": -33},
                        {"type": "UI3DScene", "_camera": "@Stage/Camera:Camera"}]},
        {"name": "Floor", "position": [0, -0.05, 0], "components": [{"type": "MeshRenderer", "mesh": "cylinder", "size": [2.2, 0.05, 2.2],
                                                                      "color": "#FFCC80"}]},
        {"name": "Hero", "template": "Characters/HeroPreview", "position": [0, 0, 0], "rotation": [0, 180, 0]},
        {"name": "Girl", "template": "Characters/GirlPreview", "position": [0, 0, 0], "rotation": [0, 180, 0]},
        dict(hearts("Hearts"), position=[0, 1.7, -0.3]),
    ]}
    # the cells' 3D items live on the UI layer (5) in the canvas's plane; this camera alone draws them
    items_camera = {"name": "ItemsCamera", "components": [
        {"type": "Camera", "orthographic": True, "backgroundColor": "#00000000", "depth": -4, "cullingMask": 32},
        {"type": "UI3DScene", "_camera": "@ItemsCamera:Camera"},
        {"type": "UI3DItemsCamera", "_camera": "@ItemsCamera:Camera", "_canvas": "@" + W + ":Canvas"}]}
    scene = {"settings": {"ambientLight": "#9AA3B5"}, "objects": [ui, stage, items_camera]}
    with open(os.path.join(ROOT, "content/scenes/WardrobeScreen.json"), "w") as f:
        json.dump(scene, f, indent=1, ensure_ascii=False)




def preview_template(template):
    """A posing copy of a character for the wardrobe: its body, clothes and character component, nothing that walks."""
    with open(os.path.join(TEMPLATES, "Characters", template + ".json")) as f:
        data = json.load(f)
    root = data["objects"][0]
    keep = {"PlayerCharacter", "GirlCharacter"}
    root["components"] = [c for c in root["components"] if c["type"] in keep]
    comp = root["components"][0]
    for field in ("_characterController", "_rigidbody", "_mopCollider"):
        comp.pop(field, None)
    root["children"] = [c for c in root.get("children", []) if c.get("name") in ("Visual", "BubbleAnchor", "ForceArrow")]
    root.pop("layer", None)
    root.pop("tag", None)
    with open(os.path.join(TEMPLATES, "Characters", template + "Preview.json"), "w") as f:
        json.dump(data, f, indent=2, ensure_ascii=False)
        f.write("\n")


if __name__ == "__main__":
    main()
