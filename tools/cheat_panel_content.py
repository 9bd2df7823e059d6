#!/usr/bin/env python3
"""Writes the cheat-build content: the "CheatPanel" scene (cheat panel, debug menu, key handler), the office and
kitchen palette textures and the shared office floor and wall materials. Run from the repository root:

    python3 tools/cheat_panel_content.py
"""
import json
import os
import struct
import zlib

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
C = os.path.join(ROOT, "content")
FONT = "NotoSans-Regular"
BOLD = "NotoSans-Bold"
INK = "#2D2A6E"


def write(rel, data):
    path = os.path.join(C, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        json.dump(data, f, indent=1)
        f.write("\n")


# ---- palette textures ---------------------------------------------------------------------------------------

def png(rel, w, h, pixel):
    raw = bytearray()
    for y in range(h):
        raw.append(0)
        for x in range(w):
            raw.extend(pixel(x, y))
    def chunk(kind, data):
        c = struct.pack(">I", len(data)) + kind + data
        return c + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    data = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 2, 0, 0, 0))
    data += chunk(b"IDAT", zlib.compress(bytes(raw), 9)) + chunk(b"IEND", b"")
    path = os.path.join(C, "textures", rel + ".png")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(data)


def rgb(hexs):
    return tuple(int(hexs[i:i + 2], 16) for i in (1, 3, 5))


def shade(c, k):
    return tuple(max(0, min(255, int(v * k))) for v in c)


def tiles(base, line, n=8, size=64):
    """Floor tiles: a grid of n x n tiles with thin grout lines and a slight per-tile shade."""
    b, l = rgb(base), rgb(line)
    step = size // n
    def px(x, y):
        if x % step == 0 or y % step == 0:
            return l
        k = 1.0 + 0.03 * (((x // step) * 7 + (y // step) * 3) % 3 - 1)
        return shade(b, k)
    return px


def wall(top, band, size=64):
    """A wall: plain upper part, a darker panel band below with a light rail between."""
    t, b = rgb(top), rgb(band)
    def px(x, y):
        if y < size * 0.62:
            return t
        if y < size * 0.66:
            return shade(t, 1.08)
        return b if (x % 8) else shade(b, 0.9)
    return px


OFFICE = [  # (name, floor base, grout, wall, wall band)
    ("Beige", "#D7C4A3", "#BFA983", "#B0BEC5", "#90A4AE"),
    ("Blue", "#B9C7D8", "#97A8BD", "#DDE6EE", "#8FA8C2"),
    ("Mint", "#C9DEC9", "#A8C4A8", "#F0E6D2", "#A9C9B2"),
]
KITCHEN = [  # (name, floor base, grout) - walls and floor of the kitchen share one texture
    ("Mint", "#BDE3C3", "#9FCBA7"),
    ("Peach", "#F6CFB5", "#E2AE90"),
    ("Lemon", "#F4E7A8", "#DCCB7E"),
]


def palettes():
    """Office palettes hold the floor in their left half and the walls in their right half; each shared office
    material shows its half. Kitchen palettes cover the kitchen's floor and walls whole."""
    office, kitchen = [], []
    for name, fb, fl, w, wb in OFFICE:
        floor, walls = tiles(fb, fl, 4, 32), wall(w, wb, 32)
        png(f"Office/Palette{name}", 64, 32, lambda x, y: floor(x, y) if x < 32 else walls(x - 32, y))
        office.append(f"Office/Palette{name}")
    for name, fb, fl in KITCHEN:
        png(f"Home/Kitchen{name}", 32, 32, tiles(fb, fl, 4, 32))
        kitchen.append(f"Home/Kitchen{name}")
    write("materials/Levels/OfficeFloor.json", {"shader": "Engine/Lit", "color": "#FFFFFF", "mainTexture": office[0],
                                                "mainTextureScale": [0.5, 1], "mainTextureOffset": [0, 0]})
    write("materials/Levels/OfficeWalls.json", {"shader": "Engine/Lit", "color": "#FFFFFF", "mainTexture": office[0],
                                                "mainTextureScale": [0.5, 1], "mainTextureOffset": [0.5, 0]})
    return office, kitchen


# ---- UI building blocks -------------------------------------------------------------------------------------

def rect(pos, size, anchor=(0.5, 1), pivot=(0.5, 1)):
    return {"type": "RectTransform", "anchorMin": list(anchor), "anchorMax": list(anchor), "pivot": list(pivot),
            "anchoredPosition": list(pos), "sizeDelta": list(size)}


def fill(inset=0):
    return {"type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [-inset, -inset]}


def image(color, sprite="gen/rounded/24", raycast=True):
    c = {"type": "Image", "sprite": sprite, "color": color, "_type": "Sliced"}
    if not raycast:
        c["raycastTarget"] = False
    return c


def text(t, size=40, color=INK, align="MiddleCenter", font=FONT):
    return {"type": "Text", "text": t, "fontSize": size, "alignment": align, "color": color, "raycastTarget": False,
            "font": font}


def label(name, t, pos, size, align="MiddleLeft", fs=40, color=INK, font=FONT):
    return {"name": name, "components": [rect(pos, size), text(t, fs, color, align, font)]}


def button(name, caption, pos, size, color="#5B8DEF", fs=38):
    return {"name": name, "components": [rect(pos, size), image(color), {"type": "Button"}],
            "children": [{"name": "Text", "components": [fill(), text(caption, fs, "#FFFFFF", font=BOLD)]}]}


def toggle(path, name, caption, pos, width=500):
    return {"name": name, "components": [rect(pos, (width, 70)), {"type": "Toggle", "_graphic": f"@{path}/{name}/Box/Check:Image"}],
            "children": [
                {"name": "Box", "components": [rect((0, 0), (60, 60), (0, 0.5), (0, 0.5)), image("#E9ECF5")],
                 "children": [{"name": "Check", "components": [fill(16), image("#4CAF50", "gen/rounded/12", False)]}]},
                {"name": "Label", "components": [{"type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1],
                                                  "anchoredPosition": [38, 0], "sizeDelta": [-76, 0]},
                                                 text(caption, 36, INK, "MiddleLeft")]}]}


def field(path, name, pos, size, placeholder=""):
    return {"name": name, "components": [rect(pos, size), image("#FFFFFF"),
                                         {"type": "InputField", "_textComponent": f"@{path}/{name}/Text:Text",
                                          "_placeholder": f"@{path}/{name}/Placeholder:Text", "_characterLimit": 16}],
            "children": [{"name": "Text", "components": [fill(24), text("", 36, INK, "MiddleLeft")]},
                         {"name": "Placeholder", "components": [fill(24), text(placeholder, 36, "#9AA0B5", "MiddleLeft")]}]}


def dropdown(path, name, pos, size):
    return {"name": name, "components": [rect(pos, size), image("#FFFFFF"),
                                         {"type": "Dropdown", "_captionText": f"@{path}/{name}/Caption:Text",
                                          "_itemHeight": 64, "_itemFontSize": 32}],
            "children": [{"name": "Caption", "components": [{"type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1],
                                                             "anchoredPosition": [-20, 0], "sizeDelta": [-80, 0]},
                                                            text("", 34, INK, "MiddleLeft")]},
                         {"name": "Arrow", "components": [rect((-20, 0), (30, 30), (1, 0.5), (1, 0.5)),
                                                          text("v", 30, "#7A80A0", font=BOLD)]}]}


def canvas_root(name, order, components, children):
    return {"name": name,
            "components": [fill(), {"type": "Canvas", "renderMode": "ScreenSpaceOverlay", "sortingOrder": order},
                           {"type": "CanvasScaler", "referenceResolution": [1080, 1920], "matchWidthOrHeight": 0.5},
                           {"type": "GraphicRaycaster"}] + components,
            "children": children}


# ---- the cheat panel ----------------------------------------------------------------------------------------

LEFT = 30        # x of the first control in a row, from the panel's centre line
ROW = 84         # row pitch
W = 980          # panel width


def x(offset, width):
    """Anchored x of a control that starts <offset> px from the panel's left edge."""
    return -W / 2 + offset + width / 2


SWATCHES = ["#FFFFFF", "#000000", "#E53935", "#FB8C00", "#FDD835", "#43A047", "#1E88E5", "#8E24AA", "#00ACC1", "#F06292"]


def cheat_panel(office_textures, kitchen_textures):
    P = "CheatPanel/Panel"
    rows = []
    y = [-120]

    def row():
        v = y[0]
        y[0] -= ROW
        return v

    rows.append(label("Title", "Cheat panel", (0, -30), (W - 200, 80), "MiddleLeft", 52, INK, BOLD))
    rows.append(button("Close", "X", (x(W - 110, 80), -30), (80, 80), "#E8504A", 40))

    r = row()
    rows.append(button("AddBucks", "+10000 bucks", (x(LEFT, 450), r), (450, 70), "#43A047"))
    rows.append(button("AddStars", "+30 stars", (x(LEFT + 480, 450), r), (450, 70), "#F9A825"))

    r = row()
    rows.append(label("LevelNumberLabel", "Level number", (x(LEFT, 250), r), (250, 70)))
    rows.append(field(P, "LevelNumber", (x(LEFT + 260, 200), r), (200, 70), "1"))
    rows.append(button("LoadLevelNumber", "Load", (x(LEFT + 480, 210), r), (210, 70)))
    rows.append(button("NextLevel", "Next level", (x(LEFT + 710, 230), r), (230, 70)))

    r = row()
    rows.append(label("LevelNameLabel", "Level", (x(LEFT, 250), r), (250, 70)))
    rows.append(dropdown(P, "LevelName", (x(LEFT + 260, 420), r), (420, 70)))
    rows.append(button("LoadLevelName", "Load", (x(LEFT + 710, 230), r), (230, 70)))

    r = row()
    rows.append(label("MiniGameLabel", "Minigame", (x(LEFT, 250), r), (250, 70)))
    rows.append(dropdown(P, "MiniGameName", (x(LEFT + 260, 420), r), (420, 70)))
    rows.append(button("LoadMiniGame", "Play", (x(LEFT + 710, 230), r), (230, 70)))

    r = row()
    rows.append(toggle(P, "UI", "UI", (x(LEFT, 450), r), 450))
    rows.append(toggle(P, "UIAnnouncer", "Announcers", (x(LEFT + 480, 450), r), 450))
    r = row()
    rows.append(toggle(P, "UnlockAllContent", "Unlock all content", (x(LEFT, 450), r), 450))
    rows.append(toggle(P, "FPS", "FPS counter", (x(LEFT + 480, 450), r), 450))

    r = row()
    rows.append(toggle(P, "UseColor", "Use debug colour", (x(LEFT, 450), r), 450))
    cp = f"{P}/ColorPicker"
    swatch_w = 80
    swatches = [{"name": f"Swatch{i}", "components": [rect((-W / 2 + LEFT + swatch_w / 2 + i * (swatch_w + 12), -ROW), (swatch_w, 64)),
                                                       image(c), {"type": "Button"}]}
                for i, c in enumerate(SWATCHES)]
    rows.append({"name": "ColorPicker",
                 "components": [rect((0, r), (W, 70)),
                                {"type": "ColorPicker", "_swatches": [f"@{cp}/Swatch{i}:Button" for i in range(len(SWATCHES))],
                                 "_hexField": f"@{cp}/Hex:InputField", "_preview": f"@{cp}/Preview:Image"}],
                 "children": [{"name": "Preview", "components": [rect((x(LEFT + 480, 70), 0), (70, 70)), image("#FFFFFF")]},
                              field(cp, "Hex", (x(LEFT + 570, 370), 0), (370, 70), "#RRGGBBAA")] + swatches})
    row()

    r = row()
    rows.append(label("ProgressLabel", "Progress", (x(LEFT, 250), r), (250, 70)))
    rows.append(dropdown(P, "UnlockProducts", (x(LEFT + 260, 680), r), (680, 70)))
    r = row()
    rows.append(label("RoomsLabel", "Rooms", (x(LEFT, 250), r), (250, 70)))
    rows.append(dropdown(P, "UnlockRooms", (x(LEFT + 260, 680), r), (680, 70)))
    r = row()
    rows.append(label("OfficeLabel", "Office palette", (x(LEFT, 250), r), (250, 70), fs=34))
    rows.append(dropdown(P, "OfficePalette", (x(LEFT + 260, 680), r), (680, 70)))
    r = row()
    rows.append(label("KitchenLabel", "Kitchen palette", (x(LEFT, 250), r), (250, 70), fs=34))
    rows.append(dropdown(P, "KitchenPalette", (x(LEFT + 260, 680), r), (680, 70)))
    r = row()
    rows.append(label("CultureLabel", "Language", (x(LEFT, 250), r), (250, 70)))
    rows.append(label("Culture", "", (x(LEFT + 260, 680), r), (680, 70)))
    rows.append(label("Keys", "F1: this panel    F2: debug menu", (x(LEFT, 900), y[0]), (900, 60), fs=30, color="#7A80A0"))
    height = -y[0] + 90

    panel = {"name": "Panel", "components": [rect((0, -60), (W, height), (0.5, 1), (0.5, 1)), image("#E6EAF4FA", "gen/rounded/48")],
             "children": rows}
    cheat = {"type": "CheatMenu",
             "_canvas": "@CheatPanel:Canvas",
             "_close": f"@{P}/Close:Button",
             "_addBucks": f"@{P}/AddBucks:Button",
             "_addStars": f"@{P}/AddStars:Button",
             "_levelNumber": f"@{P}/LevelNumber:InputField",
             "_buttonLoadLevelNumber": f"@{P}/LoadLevelNumber:Button",
             "_nextLevel": f"@{P}/NextLevel:Button",
             "_levelName": f"@{P}/LevelName:Dropdown",
             "_buttonLoadLevelName": f"@{P}/LoadLevelName:Button",
             "_miniGameName": f"@{P}/MiniGameName:Dropdown",
             "_buttonLoadMiniGameName": f"@{P}/LoadMiniGame:Button",
             "_ui": f"@{P}/UI:Toggle",
             "_uiAnnouncer": f"@{P}/UIAnnouncer:Toggle",
             "_colorPicker": f"@{P}/ColorPicker:ColorPicker",
             "_useColor": f"@{P}/UseColor:Toggle",
             "_fps": f"@{P}/FPS:Toggle",
             "_unlockAllContent": f"@{P}/UnlockAllContent:Toggle",
             "_unlockProducts": f"@{P}/UnlockProducts:Dropdown",
             "_unlockRooms": f"@{P}/UnlockRooms:Dropdown",
             "_cultureText": f"@{P}/Culture:Text",
             "_officePalette": f"@{P}/OfficePalette:Dropdown",
             "_officeTextures": office_textures,
             "_officeMaterials": ["Levels/OfficeFloor", "Levels/OfficeWalls"],
             "_kitchenPalette": f"@{P}/KitchenPalette:Dropdown",
             "_kitchenTextures": kitchen_textures,
             "_kitchenMaterials": ["Home/KitchenFloor", "Home/KitchenWalls"]}
    return canvas_root("CheatPanel", 20000, [cheat], [panel])


# ---- the debug menu -----------------------------------------------------------------------------------------

PROP_TAGS = [("Cooler", "Cooler bottle speed"), ("Untagged", "Other props speed")]


def debug_menu():
    P = "DebugMenu/Panel"
    rows = []
    y = [-120]

    def row():
        v = y[0]
        y[0] -= ROW
        return v

    rows.append(label("Title", "Debug menu", (0, -30), (W - 200, 80), "MiddleLeft", 52, INK, BOLD))
    rows.append(button("Close", "X", (x(W - 110, 80), -30), (80, 80), "#E8504A", 40))

    def entry(name, caption, kind, extra=None):
        r = row()
        rows.append(label(f"{name}Label", caption, (x(LEFT, 560), r), (560, 70), fs=36))
        f = field(P, name, (x(LEFT + 580, 340), r), (340, 70))
        comp = {"type": kind, "_inputField": f"@{P}/{name}:InputField"}
        f["components"].append(comp)
        if extra:
            f.update(extra)
        rows.append(f)

    entry("CameraSize", "Camera size", "CameraSize")
    entry("CharacterSpeed", "Hero speed", "CharacterSpeed")
    entry("CharacterRotationSpeed", "Hero turning speed", "CharacterRotationSpeed")
    for tag, caption in PROP_TAGS:
        entry(f"PropSpeed{tag}", caption, "CharacterSpeedWithPropsWithTag", {"tag": tag})
    entry("CharacterDragSpeed", "Drag speed (furniture)", "CharacterDragSpeed")
    r = row()
    rows.append(label("JoystickLoadingLabel", "Joystick loading time", (x(LEFT, 560), r), (560, 70), fs=36))
    rows.append(field(P, "JoystickLoadingTime", (x(LEFT + 580, 340), r), (340, 70)))
    r = row()
    rows.append(label("JoystickIgnoreLabel", "Joystick ignore distance", (x(LEFT, 560), r), (560, 70), fs=36))
    rows.append(field(P, "JoystickMaxIgnoreDelta", (x(LEFT + 580, 340), r), (340, 70)))
    rows.append({"name": "Joystick", "components": [rect((0, 0), (10, 10)),
                                                   {"type": "JoystickDebugSettings",
                                                    "_inputFieldLoadingTime": f"@{P}/JoystickLoadingTime:InputField",
                                                    "_inputFieldMaxIgnoreDelta": f"@{P}/JoystickMaxIgnoreDelta:InputField"}]})
    r = row()
    rows.append(label("CameraModeLabel", "Camera: follow / fixed", (x(LEFT, 560), r), (560, 70), fs=36))
    b = button("CameraMode", "Switch", (x(LEFT + 580, 340), r), (340, 70))
    b["components"].append({"type": "CameraMode", "_switchButton": f"@{P}/CameraMode:Button"})
    rows.append(b)
    r = row()
    rows.append(dropdown(P, "SceneName", (x(LEFT, 560), r), (560, 70)))
    b = button("LoadSceneName", "Load level", (x(LEFT + 580, 340), r), (340, 70))
    b["components"].append({"type": "SceneSelectionDropdown", "_button": f"@{P}/LoadSceneName:Button",
                            "_dropdown": f"@{P}/SceneName:Dropdown"})
    rows.append(b)
    r = row()
    rows.append(field(P, "SceneNumber", (x(LEFT, 560), r), (560, 70), "Level number"))
    b = button("LoadSceneNumber", "Load level", (x(LEFT + 580, 340), r), (340, 70))
    b["components"].append({"type": "SceneSelectionInputField", "_button": f"@{P}/LoadSceneNumber:Button",
                            "_inputField": f"@{P}/SceneNumber:InputField"})
    rows.append(b)
    r = row()
    ui = dropdown(P, "UISelection", (x(LEFT, 560), r), (560, 70))
    ui["components"][2]["_options"] = [{"text": "All UI"}, {"text": "Without announcers"}, {"text": "Without HUD"}]
    rows.append(ui)
    b = button("UISwitch", "Apply", (x(LEFT + 580, 340), r), (340, 70))
    b["components"].append({"type": "UISelectionDropdown", "_dropdown": f"@{P}/UISelection:Dropdown",
                            "_switchButton": f"@{P}/UISwitch:Button"})
    rows.append(b)
    r = row()
    y[0] -= ROW * 2
    rows.append({"name": "Paint", "components": [rect((x(LEFT, 900), r), (900, 3 * ROW)),
                                                text("", 32, "#4A5070", "UpperLeft"),
                                                {"type": "PaintProgress", "_text": f"@{P}/Paint:Text"}]})
    height = -y[0] + 40
    panel = {"name": "Panel", "components": [rect((0, -60), (W, height)), image("#E6EAF4FA", "gen/rounded/48")],
             "children": rows}
    return canvas_root("DebugMenu", 20010, [{"type": "DebugMenu", "_canvas": "@DebugMenu:Canvas",
                                               "_closeButton": f"@{P}/Close:Button"}], [panel])


def main():
    office, kitchen = palettes()
    panel = cheat_panel(office, kitchen)
    menu = debug_menu()
    keys = {"name": "CheatKeys", "components": [{"type": "CheatPanelKeys", "_cheatMenu": "@CheatPanel:CheatMenu",
                                                 "_debugMenu": "@DebugMenu:DebugMenu"}]}
    write("scenes/CheatPanel.json", {"objects": [panel, menu, keys]})


if __name__ == "__main__":
    main()
