using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;

namespace Game.Screens;

// The joystick's screen: a ring and its knob resting at the bottom left, drawn where the joystick puts them, and
// the pad over the resting place that the tutorial points at (a press on it takes the joystick).
public static partial class HudTemplates
{
    public const int JoyRingSize = 200;
    public const int JoyKnobSize = 84;
    /// <summary>Where the joystick rests, from the bottom left corner (UI units).</summary>
    public const float JoyRestX = 150f, JoyRestY = 130f;

    private static SceneObject BuildJoyStick()
    {
        var root = ScreenRoot(UIInfo.JoyStickRoot.name);
        var logic = new JoyStickLogic();
        logic.StickRoot = Corner(root.Transform, "StickRoot", UIAnchor.Side.BottomLeft, JoyRestX, JoyRestY);
        logic.outSideCircle = UIFactory.Sprite(logic.StickRoot.Transform, "OutSideCircle", UISkin.Circle, JoyRingSize, JoyRingSize,
            depth: 1, color: new Color(1f, 1f, 1f, 0.16f));
        logic.insideCircle = UIFactory.Sprite(logic.StickRoot.Transform, "InsideCircle", UISkin.Circle, JoyKnobSize, JoyKnobSize,
            depth: 2, color: new Color(1f, 1f, 1f, 0.42f));
        var rest = Corner(root.Transform, "BottomContainerRoot", UIAnchor.Side.BottomLeft, JoyRestX, JoyRestY);
        var pad = UIFactory.Widget(rest.Transform, "BottomContainer", JoyRingSize, JoyRingSize, depth: 3);
        pad.SceneObject.AddComponent<UIBoxCollider>();
        UIEventListener.Get(pad.SceneObject).OnPress = logic.OnPressBottomContainer;
        logic.BottomContainer = pad;
        root.AddComponent(logic);
        return root;
    }
}
