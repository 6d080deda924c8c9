# Writes scripts/pass-driving-school.txt: python3 scripts/pass-driving-school.py (from the repository root).
P = "MainUI/ObjPrivCanvas/LearnDrivePanel"
L = []
def add(*a): L.extend(a)
def door(building):
    add(f"goto MainCity/Buildings/{building}", "frames 2", f"click MainCity/Buildings/{building}/Interactive/Canvas/InteractiveButton", "wait 0.5")
def school(first=False):
    door("DriveSchool")
    if first:
        add("expect MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button2 报名学车",
            "click MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button2", "wait 0.5",
            "click MainUI/CanvasSelect1/BackgroundImage/Button1", "wait 2")
    else:
        add("click MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button2", "wait 0.5")
def lessons(n):
    for _ in range(n): add(f"click {P}/BackImage/BottomBar/Button1", "wait 3.2")
def close_panel(): add(f"click {P}/CloseButton", "wait 0.3")
def book(): add(f"expect {P}/BackImage/BottomBar/Button2 报名考试", f"click {P}/BackImage/BottomBar/Button2", "wait 2")
def exam():
    add(f"expect {P}/BackImage/BottomBar/Button2 参加考试",
        f"click {P}/BackImage/ProgressBar/PassRateText/ADButton", "wait 16",
        f"expect {P}/BackImage/ProgressBar/PassRateText 考试通过率：100%（广告+30%）",
        f"click {P}/BackImage/BottomBar/Button2", "wait 2")
def end_day():
    add("click MainUI/ButtonsCanvas/EndTodayButton", "wait 0.5",
        "click MainUI/NoticeCanvasEndToday/BackgroundImage/ConfirmButton", "wait 8")
def eat(eggs, huoshao=0):
    for _ in range(huoshao):
        door("WeizhenRestaurant"); add("click MainUI/CanvasBuyGoods/BackgroundImage/GoodBackImage/Button1", "wait 1.5")
    for _ in range(eggs):
        door("WeizhenRestaurant"); add("click MainUI/CanvasBuyGoods/BackgroundImage/GoodBackImage/Button4", "wait 1.5")
def dance(n):
    for _ in range(n):
        door("ArcadeHall"); add("click MainUI/CanvasSelect2/ButtonLayoutGroup/Button2", "wait 3.5")
def day(plan):
    """plan: 'exam' first, then 9 lessons, then 'book' or nothing; with meals and the dance machine between."""
    eat(3, 1)
    school()
    if "exam" in plan: exam()
    lessons(3); close_panel()
    dance(2); eat(3)
    school(); lessons(3); close_panel()
    dance(2); eat(3)
    school(); lessons(3)
    if "book" in plan: book()
    close_panel()
    dance(1)
    end_day()

add("# A new player with savings signs in, registers at the driving school and passes its four subjects: every day",
    "# a few lessons, eggs and flatbread at the restaurant and the dance machine at the arcade keep the status up,",
    "# each exam is booked, taken on its day after the video that adds 30%, and the fourth puts the licence in the bag.",
    "# The video is watched to its end (15 s; the game stands still behind it).",
    "# Generated. Run it: ./play --headless --script scripts/pass-driving-school.txt",
    "pref PlayerMoney 8000",
    "wait 5", "click MainUI/CanvasTapTap/LoginButton", "wait 4")
school(first=True); lessons(3); close_panel(); end_day()          # day 1, from 18:30
day(""); day("book")                                              # days 2-3: subject 1, booked for day 4
day("exam"); day(""); day("book")                                 # days 4-6: subject 1 passed, subject 2, booked for day 8
day(""); day("exam"); day(""); day("book")                        # days 7-10: subject 2 passed, subject 3, booked for day 13
day(""); day(""); day("exam"); day(""); day("book")               # days 11-15: subject 3 passed, subject 4, booked for day 16
eat(3, 1); school(); exam()                                       # day 16: subject 4 passed
add("expect MainUI/CanvasInfo6/TitleText 请查收", "quit")
open("scripts/pass-driving-school.txt", "w").write("\n".join(L) + "\n")
