# Writes scripts/pass-driving-school.txt and the two car scripts that start with the same course (buying a car needs
# the licence): python3 scripts/pass-driving-school.py (from the repository root).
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

def course(header, money):
    """The whole course, from signing in to the licence in the bag on day 16, after the header comments."""
    L.clear()
    add(*header)
    add(f"pref PlayerMoney {money}", "pref NewPlayerGuideStage 7", "wait 5", "click MainUI/CanvasTapTap/LoginButton", "wait 4")
    school(first=True); lessons(3); close_panel(); end_day()          # day 1, from 18:30
    day(""); day("book")                                              # days 2-3: subject 1, booked for day 4
    day("exam"); day(""); day("book")                                 # days 4-6: subject 1 passed, subject 2, booked for day 8
    day(""); day("exam"); day(""); day("book")                        # days 7-10: subject 2 passed, subject 3, booked for day 13
    day(""); day(""); day("exam"); day(""); day("book")               # days 11-15: subject 3 passed, subject 4, booked for day 16
    eat(3, 1); school(); exam()                                       # day 16: subject 4 passed
    add("expect MainUI/CanvasInfo6/TitleText 请查收")
def garage():
    """Down into the underground garage through the community agent's menu (地下车库)."""
    door("RegalCommunity"); add("click MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button4", "wait 1")
def write(name):
    open(f"scripts/{name}.txt", "w").write("\n".join(L) + "\n")

BUY_A_CAR = [
    "goto SecondSpace/UndParkerSpace/UndParker_Prefab/Objs/Bay3",
    "frames 3",
    "expect SecondSpace/UndParkerSpace/UndParker_Prefab/Objs/Bay3/Interactive/Canvas/InteractiveButton 车位3",
    "click SecondSpace/UndParkerSpace/UndParker_Prefab/Objs/Bay3/Interactive/Canvas/InteractiveButton",
    "frames 2",
    "screenshot /tmp/garage-buy-space.png",
    "click MainUI/CanvasSelect1/BackgroundImage/Button1",
    "frames 2",
    "expect MainUI/NoticeCanvasLite1/Text 车位购买成功！",
    "goto SecondSpace/UndParkerSpace/UndParker_Prefab/Objs/ExitDoor",
    "frames 3",
    "click SecondSpace/UndParkerSpace/UndParker_Prefab/Objs/ExitDoor/Interactive/Canvas/InteractiveButton",
    "frames 2",
    "click MainUI/CanvasSelect1/BackgroundImage/Button1",
    "wait 1",
    "goto MainCity/Buildings/Automobile4SStore",
    "frames 2",
    "click MainCity/Buildings/Automobile4SStore/Interactive/Canvas/InteractiveButton",
    "frames 2",
    "click MainUI/CanvasType1/BackgroundImage/ButtonsLayout/Button1",
    "wait 1",
    "goto SecondSpace/Automobile4SStoreSpace/Automobile4SStore_Prefab/Objs/Stage1",
    "frames 3",
    "expect SecondSpace/Automobile4SStoreSpace/Automobile4SStore_Prefab/Objs/Car1/Interactive/Canvas/InteractiveButton 看车",
    "click SecondSpace/Automobile4SStoreSpace/Automobile4SStore_Prefab/Objs/Car1/Interactive/Canvas/InteractiveButton",
    "frames 2",
    "expect MainUI/SecondSpaceCanvases/CanvasInfo9/BackImage/TitleText 大豆 zu8",
    "screenshot /tmp/dealer-car.png",
    "click MainUI/SecondSpaceCanvases/CanvasInfo9/BackImage/ButtonsGroup/Button1",
    "frames 2",
    "click MainUI/SecondSpaceCanvases/CanvasSelect7/ButtonsGroup/Button1",
    "frames 2",
    "expect MainUI/SecondSpaceCanvases/CanvasSelect7/ButtonsGroup/Button1 车位3：空闲",
    "screenshot /tmp/dealer-spaces.png",
    "frames 2",
    "click MainUI/SecondSpaceCanvases/CanvasSelect7/ButtonsGroup/Button1",
    "frames 2",
    "click MainUI/CanvasSelect1/BackgroundImage/Button1",
    "frames 2",
    "goto SecondSpace/Automobile4SStoreSpace/Automobile4SStore_Prefab/Objs/ExitDoor",
    "frames 3",
    "click SecondSpace/Automobile4SStoreSpace/Automobile4SStore_Prefab/Objs/ExitDoor/Interactive/Canvas/InteractiveButton",
    "frames 2",
    "click MainUI/CanvasSelect1/BackgroundImage/Button1",
    "wait 1",
]
DRIVE_OUT = [
    "goto SecondSpace/UndParkerSpace/UndParker_Prefab/Objs/Bay3",
    "frames 3",
    "screenshot /tmp/garage-view.png",
    "frames 2",
    "frames 3",
    "expect SecondSpace/UndParkerSpace/UndParker_Prefab/Objs/Bay3/Interactive/Canvas/InteractiveButton 车位3",
    "click SecondSpace/UndParkerSpace/UndParker_Prefab/Objs/Bay3/Interactive/Canvas/InteractiveButton",
    "frames 2",
    "expect MainUI/SecondSpaceCanvases/CanvasInfo9/BackImage/TitleText 车位管理",
    "screenshot /tmp/garage-space.png",
    "click MainUI/SecondSpaceCanvases/CanvasInfo9/BackImage/ButtonsGroup/Button1",
    "wait 1",
    "where MainCity/Buildings/RegalCommunity",
]

SCHOOL = ["# A new player with savings signs in, registers at the driving school and passes its four subjects: every day",
    "# a few lessons, eggs and flatbread at the restaurant and the dance machine at the arcade keep the status up,",
    "# each exam is booked, taken on its day after the video that adds 30%, and the fourth puts the licence in the bag.",
    "# The video is watched to its end (15 s; the game stands still behind it)."]
def car(first):
    """After the course: the licence notice and the school's panel closed, to the garage, the space and the car."""
    course(first, 1000000)
    add("click MainUI/CanvasInfo6/ConfirmButton", "wait 0.3")
    close_panel()
    garage()
    add(*BUY_A_CAR)

course(SCHOOL + ["# Generated. Run it: ./play --headless --script scripts/pass-driving-school.txt"], 8000)
add("quit")
write("pass-driving-school")

car(["# A player with 1,000,000 takes the driving school's course for the licence (as scripts/pass-driving-school.txt),",
     "# goes down into the underground garage by the community agent's menu, buys parking space 3, walks out, buys",
     "# the \"大豆 zu8\" at the car dealer into that space, goes down into the garage again and opens",
     "# space 3's panel.",
     "# Generated by scripts/pass-driving-school.py. Run it: ./play --headless --script scripts/buy-a-car-and-park-it.txt"])
garage()
add(*DRIVE_OUT[:DRIVE_OUT.index("screenshot /tmp/garage-space.png")], "quit")
write("buy-a-car-and-park-it")

car(["# A player with 1,000,000 takes the driving school's course for the licence and buys a car into space 3 of the",
     "# underground garage (as scripts/buy-a-car-and-park-it.txt), goes down into the garage by the community agent's",
     "# menu, opens space 3's panel and drives the car out: the player comes out at the community's gate in the car.",
     "# Generated by scripts/pass-driving-school.py. Run it: ./play --headless --script scripts/drive-out-of-garage.txt"])
garage()
add(*DRIVE_OUT, "quit")
write("drive-out-of-garage")
