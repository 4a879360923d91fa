/*
 * Checks that a candidate box keeps to the focused name field of a dialog. On Host.Stepped the box
 * gets the focus and screen size; its callbacks merely count starts and stops and collect
 * rectangles, which the assertions read. The stages share these totals, so their order matters.
 */
using Vantorq.Desktop;
using Vantorq.Playtest;

namespace Vantorq.Tests;

public sealed class CandidateBoxTests : GameTest
{
    readonly List<int[]> placed = [];
    int started, stopped;

    [Fact]
    public void TheCandidatesStandBesideTheNameFieldOnceItHasArrivedAndFollowItWhenItMovesOrIsPressed()
    {
        Host.Launch();
        var box = new CandidateBox(() => started++, () => stopped++, placed.Add);
        Host.Stepped += () => box.Follow(Host.Engine.Events.Focus, Screen.Size);
        var dialog = new settingTroopName { m_target = PlayerData.AddTroop("Able", 1, Axis, 10) };
        InputField field = dialog.m_inputfield;

        Host.Wait(1);
        Assert.True(placed[0][1] < 0, "The field begins above the window.");
        AssertBesideField();
        int afterSlide = placed.Count;
        Host.Wait(0.5f);
        Assert.Equal(afterSlide, placed.Count);

        field.Object.X += 60;
        Host.Step();
        AssertBesideField();
        Host.Tap(field);
        Host.Step();
        // One new rectangle comes from the move and one from the tap, which reports again although
        // the field stayed put.
        Assert.Equal(afterSlide + 2, placed.Count);
        Assert.Equal((1, 0), (started, stopped));

        Host.Tap("btnConfirm");
        Host.Step();
        Assert.Equal((1, 1), (started, stopped));

        void AssertBesideField()
        {
            // The rectangle counts from the window's top left; the interface from the centre, upwards.
            int[] area = placed[^1];
            Assert.InRange(area[1], 0, Screen.Size.Y - area[3]);
            var centre = new Vector2(area[0] + area[2] / 2f, Screen.Size.Y - area[1] - area[3] / 2f);
            // Hit-testing the rectangle's centre, with y flipped, proves it lies on the field.
            Assert.Same(field, Canvas.HitTest(Screen.PixelToCanvas(centre))?.GetAbove<InputField>());
        }
    }
}
