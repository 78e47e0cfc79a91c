using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// A developer's status line: <see cref="Test"/> shows a text in yellow that fades to transparent white, drawn
/// 190 pixels left of the right edge and 95 pixels below the top of the screen in a 400 × 50 box. The line is
/// drawn when the component's object sits under a screen root.
/// </summary>
public sealed class TestComponent : Behaviour
{
    public const float FadeSpeed = 2.75f;
    private const int BoxWidth = 400, BoxHeight = 50;
    private static readonly Color Faded = new(1f, 1f, 1f, 0f);

    public Color m_StatusColor = Faded;
    public string m_StatusString = "";
    private UILabel? mLabel;

    public void Test(string text)
    {
        m_StatusColor = Color.Yellow;
        m_StatusString = text;
    }

    protected override void Update()
    {
        m_StatusColor = Color.Lerp(m_StatusColor, Faded, Engine.Time.DeltaTime * FadeSpeed);
        Draw();
    }

    private void Draw()
    {
        mLabel ??= UIFactory.Label(Transform, "StatusLabel", "", 18, pivot: UIPivot.TopLeft, width: BoxWidth, overflow: UILabelOverflow.ClampContent);
        mLabel.Height = BoxHeight;
        mLabel.Text = m_StatusString;
        mLabel.Color = m_StatusColor;
        // Screen pixels from the top left, turned into the screen root's units from its centre.
        float scale = UISystem.VirtualHeight / (float)Math.Max(1, Screen.Height);
        float x = (Screen.Width - 190 - Screen.Width / 2f) * scale;
        float y = (Screen.Height / 2f - 95) * scale;
        mLabel.Transform.LocalPosition = new Vector3(x, y, 0f);
    }
}

/// <summary>A developer's check of the status line: it shows "Hello World!" on the object named "TestComponent".</summary>
public sealed class TestClass
{
    public const string TargetName = "TestComponent";

    public void Test()
    {
        var target = SceneObject.Find(TargetName)?.GetComponent<TestComponent>();
        target?.Test("Hello World!");
    }
}
