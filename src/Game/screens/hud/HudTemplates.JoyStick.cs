using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;

namespace Game.Screens;

public static partial class HudTemplates
{
    private const int JoyStickPadSize = 150;

    /// <summary>
    /// The joystick's screen: a faint ring in the bottom-left corner, the pad the tutorial points at. A press on it
    /// takes the joystick; elsewhere on the left half the floating joystick works as before.
    /// </summary>
    private static SceneObject BuildJoyStick()
    {
        var root = ScreenRoot(UIInfo.JoyStickRoot.name);
        var logic = new JoyStickLogic();
        var corner = Corner(root.Transform, "JoyStickCorner", UIAnchor.Side.BottomLeft, 40 + JoyStickPadSize / 2f, 40 + JoyStickPadSize / 2f);
        var pad = UIFactory.Sprite(corner.Transform, "BottomContainer", HudSprites.Ring, JoyStickPadSize, JoyStickPadSize, depth: 1,
            color: new Color(1f, 1f, 1f, 0.35f));
        UIFactory.Sprite(pad.Transform, "Knob", UISkin.Circle, 56, 56, depth: 2, color: new Color(1f, 1f, 1f, 0.3f));
        pad.SceneObject.AddComponent<UIBoxCollider>();
        UIEventListener.Get(pad.SceneObject).OnPress = logic.OnPressBottomContainer;
        logic.BottomContainer = pad;
        root.AddComponent(logic);
        return root;
    }
}
