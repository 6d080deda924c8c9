/*
 * Builds the pets app's screen on AppScreen's hidden frame: an info panel whose caption and value
 * pairs come from Row, and a command panel with its own close button. The values start empty and
 * no click action is attached here.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.Phone;

// The pets app's screen template: the pet's name and where it is on the left, its command on the right.
public static partial class PhoneComposer
{
    public const string PetsTemplateName = "PetManAppInterfaceTemplate";

    private static void PetsScreen(Transform appLayer)
    {
        var screen = AppScreen(appLayer, PetsTemplateName, "宠物助手");
        var left = Top(screen.transform, "LeftImage", 0, 120, new Vector2(460, 300));
        Picture(left, LookIds.Panel);
        var info = Ui.Node(left.transform, "Content").transform;
        Picture(Top(info, "Image", 0, 20, new Vector2(120, 120)), "cat/portrait");
        Row(info, "Label1", "名字", 160);
        Row(info, "Label2", "状态", 220);
        // Despite the names, the panels stand one above the other: "LeftImage" ends at 120 + 300 =
        // 420 and this one starts at 450.
        var right = Top(screen.transform, "RightImage", 0, 450, new Vector2(460, 300));
        Picture(right, LookIds.Panel);
        var content = Ui.Node(right.transform, "Content").transform;
        var size = new Vector2(300, 90);
        var b1 = Top(content, "Button1", 0, 40, size);
        b1.AddComponent<Button>();
        // Both looks fill the same 300 by 90 box under the one Button of "Button1", and both are
        // left active here.
        foreach (var (look, label) in new[] { ("CallPetoutlook", "叫它过来"), ("PetGohomeoutlook", "让它回家") })
        {
            var l = Picture(Box(b1.transform, look, size), LookIds.Button);
            Ui.Label(l.transform, "Text", label, 32, Palette.ButtonInk);
        }
        Btn(content, "CloseButton", "关闭", 0, 170, new Vector2(200, 80), LookIds.ButtonCancel, 30);
    }

    /// <summary>
    /// The caption spans -200 to -40 and the value -40 to 200 about the row's centre, so they meet
    /// without overlapping.
    /// </summary>
    private static void Row(Transform info, string name, string caption, float y)
    {
        var row = Top(info, name, 0, y, new Vector2(420, 50));
        Label(row.transform, "Caption", caption + "：", -120, 0, new Vector2(160, 50), 30);
        Label(row.transform, "LabelText", "", 80, 0, new Vector2(240, 50), 30);
    }
}
