#!/usr/bin/env python3
"""Writes the looks of the phone company's design pictures into assets/Looks/looks.json.

Every picture is made from the parameters below (a family's colour, a grade's border, a design's number), so the
~150 pictures stay distinct and consistent. The block between the line "    // phone company design" and the next
comment line (or the end of the looks) is replaced; run again after changing a parameter:

    python3 tools/phone-design-looks.py
"""
import json
import os
import re

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
LOOKS = os.path.join(ROOT, "assets", "Looks", "looks.json")
MARK = "    // phone company design"
P = "cp/design/"

# Component types 1..10: short sign and the chip's colour.
COMPONENTS = [
    ("CPU", "#4F8AC9"), ("GPU", "#73B38A"), ("内存", "#9C86C9"), ("存储", "#B08866"), ("电池", "#E8C547"),
    ("相机", "#E06C5F"), ("蓝牙", "#3B6FA8"), ("无线", "#5BB3B0"), ("NFC", "#C9709C"), ("定位", "#8FA34F"),
]
# Grades C, B, A, S of levels 1..4: the colours of the quality texts.
GRADES = [("C", "#6A6A6A"), ("B", "#0035FF"), ("A", "#A900FF"), ("S", "#FF5B00")]
APPS = [("聊天", "#5BB381"), ("邮箱", "#4F8AC9"), ("音乐", "#E06C5F"), ("地图", "#73B38A"), ("短视", "#2F3437"),
        ("房产", "#B08866"), ("宠物", "#F29E4C"), ("网课", "#9C86C9"), ("设置", "#8F969D")]
# Ten screens and ten back shells, from plain to the finest: fill and edge.
SCREENS = ["#2F3437", "#27364A", "#1F3B5C", "#1B4470", "#204F86", "#2A5C9C", "#3467B0", "#4B5FC4", "#6A55C9", "#8A4FD0"]
SHELLS = ["#B8BCC2", "#D9D2C5", "#A9D3EC", "#CFE8C4", "#F5D5DE", "#FCEFC2", "#E9DDF3", "#F2C14E", "#D9786B", "#2F3437"]
CAMERAS = ["单摄", "双摄", "三摄", "四摄"]
BOARD_GREENS = ["#7A8F7E", "#3F8F5A", "#2F7D7A", "#4A5FA0", "#7A4FA0"]


def shade(hex_colour, factor):
    """The colour darkened (factor < 1) or lightened toward white (factor > 1)."""
    r, g, b = (int(hex_colour[i:i + 2], 16) for i in (1, 3, 5))
    if factor <= 1:
        r, g, b = (round(c * factor) for c in (r, g, b))
    else:
        t = factor - 1
        r, g, b = (round(c + (255 - c) * t) for c in (r, g, b))
    return "#%02X%02X%02X" % (r, g, b)


def entries():
    out = []
    for t, (sign, colour) in enumerate(COMPONENTS, start=1):
        for level, (grade, edge) in enumerate(GRADES, start=1):
            index = 4 * (t - 1) + level
            fill = shade(colour, 1.45 - 0.15 * level)
            out.append((P + "comp_icon/" + str(index), {
                "shape": "rounded", "fill": fill, "border": edge, "borderWidth": 2 + 2 * level, "radius": 14,
                "ink": "white" if level >= 3 else "ink", "glyph": sign + grade, "glyphScale": 0.34}))
            out.append((P + "comp_board/" + str(index), {
                "shape": "rect", "fill": shade(colour, 1.05 - 0.12 * level), "border": edge, "borderWidth": 1 + level,
                "pattern": "tiles", "ink": "white", "glyph": sign, "glyphScale": 0.4}))
    out.append((P + "comp_icon/empty", {
        "shape": "outline", "fill": "#FFFFFF00", "border": "grey", "borderWidth": 4, "radius": 14, "ink": "inkSoft",
        "glyph": "空", "glyphScale": 0.4}))
    for level in range(0, 5):
        green = BOARD_GREENS[level]
        if level == 0:
            icon = {"shape": "outline", "fill": "#FFFFFF00", "border": "grey", "borderWidth": 4, "radius": 10,
                    "ink": "inkSoft", "glyph": "无板", "glyphScale": 0.34}
        else:
            grade, edge = GRADES[level - 1]
            icon = {"shape": "rect", "fill": green, "border": edge, "borderWidth": 3 + level, "pattern": "tiles",
                    "ink": "white", "glyph": "底板" + grade, "glyphScale": 0.3}
        out.append((P + "board_icon/" + ("none" if level == 0 else str(level)), icon))
        out.append((P + "pcb_art/" + str(level), {
            "shape": "rounded", "fill": shade(green, 0.9), "border": shade(green, 0.55), "borderWidth": 6,
            "radius": 18, "pattern": "tiles", "ink": "#FFFFFFAA",
            "glyph": "PCB" if level == 0 else "PCB" + GRADES[level - 1][0], "glyphScale": 0.12, "glyphAt": 0.1}))
    out.append((P + "pcb_slot", {
        "shape": "outline", "fill": "#FFFFFF00", "border": "#FFFFFF88", "borderWidth": 3, "radius": 6}))
    for app, (sign, colour) in enumerate(APPS, start=1):
        out.append((P + "app_icon/" + str(app), {
            "shape": "rounded", "fill": colour, "border": shade(colour, 0.6), "borderWidth": 3, "radius": 28,
            "ink": "white", "glyph": sign, "glyphScale": 0.38}))
    for level in range(1, 11):
        screen, shell = SCREENS[level - 1], SHELLS[level - 1]
        ring = GRADES[min(3, (level - 1) // 3)][1]
        out.append((P + "front/" + str(level), {
            "shape": "rounded", "fill": screen, "border": shade(screen, 0.5), "borderWidth": 10, "radius": 48,
            "shadow": True, "ink": shade(screen, 1.8), "glyph": "屏" + str(level), "glyphScale": 0.12,
            "glyphAt": 0.12}))
        out.append((P + "front_icon/" + str(level), {
            "shape": "rounded", "fill": screen, "border": ring, "borderWidth": 4, "radius": 16, "ink": "white",
            "glyph": "屏" + str(level), "glyphScale": 0.36}))
        out.append((P + "back/" + str(level), {
            "shape": "rounded", "fill": shell, "border": shade(shell, 0.6), "borderWidth": 10, "radius": 48,
            "shadow": True, "ink": shade(shell, 0.45), "glyph": "壳" + str(level), "glyphScale": 0.12,
            "glyphAt": 0.88}))
        out.append((P + "back_icon/" + str(level), {
            "shape": "rounded", "fill": shell, "border": ring, "borderWidth": 4, "radius": 16,
            "ink": shade(shell, 0.35), "glyph": "壳" + str(level), "glyphScale": 0.36}))
    for sign, folder in (("无屏", "front_icon"), ("无壳", "back_icon")):
        out.append((P + folder + "/none", {
            "shape": "outline", "fill": "#FFFFFF00", "border": "grey", "borderWidth": 4, "radius": 16,
            "ink": "inkSoft", "glyph": sign, "glyphScale": 0.34}))
    for level, (grade, edge) in enumerate(GRADES, start=1):
        out.append((P + "camera/" + str(level), {
            "shape": "rounded", "fill": "#2F3437", "border": edge, "borderWidth": 2 + 2 * level, "radius": 30,
            "ink": "white", "glyph": CAMERAS[level - 1], "glyphScale": 0.3}))
    return out


def block():
    lines = [MARK]
    for pid, look in entries():
        lines.append("    " + json.dumps(pid, ensure_ascii=False) + ": " + json.dumps(look, ensure_ascii=False) + ",")
    return lines


def main():
    with open(LOOKS, encoding="utf-8") as f:
        lines = f.read().split("\n")
    if MARK in lines:
        start = lines.index(MARK)
        end = start + 1
        while end < len(lines) and not re.match(r"^    //", lines[end]) and not re.match(r"^  }", lines[end]):
            end += 1
        lines[start:end] = block()
    else:
        end = max(i for i, l in enumerate(lines) if re.match(r"^  }", l))
        lines[end:end] = block()
    with open(LOOKS, "w", encoding="utf-8") as f:
        f.write("\n".join(lines))
    print(len(entries()), "phone design looks written to", LOOKS)


if __name__ == "__main__":
    main()
