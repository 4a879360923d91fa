/*
 * Shows a window with an empty picture and title for the opener to fill, and slides it in on
 * start. The OK button calls keyExit, which runs the opener's mCompleteExit and then destroys the
 * dialog.
 */
namespace tvl.UI;

/// <summary>Announces a unit type that a victory has unlocked. The opener fills in its name and picture.</summary>
public sealed class NewUnitUnlockDialog : BaseUI
{
    public readonly Label mUnitName;
    public readonly Image mUnitImage;
    readonly SceneObject bg;

    public NewUnitUnlockDialog() : base("ui_NewUnitsUnlockDialog")
    {
        Canvas.Shade();
        bg = Canvas.Window("Bg", T("New unit unlocked", "新单位解锁"), 420, 390);
        Image stand = bg.Picture("stand", Theme.Paper).Sized(340, 190).At(0, 34);
        mUnitImage = stand.Picture("unit").Filling(10);
        mUnitName = bg.Title("", 24).Sized(360, 34).Tinted(Theme.Brass).At(0, -88);
        bg.MainButton("btnexit", T("OK", "确定"), keyExit).At(0, -146);
    }

    public Action? mCompleteExit { get; set; }

    public void ActionIn() => bg.SlideFrom(0, 500, 0.5f).With(Ease.OutBack);

    public void keyExit()
    {
        // The action runs while the dialog still exists. Clearing it afterwards keeps a repeated
        // call from running it twice, and also drops any action assigned during the call.
        mCompleteExit?.Invoke();
        mCompleteExit = null;
        this.Destroy();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ActionIn();
    }
}
