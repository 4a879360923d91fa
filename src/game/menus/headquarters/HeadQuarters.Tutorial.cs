/*
 * Walks a new player through two pictures, levels and then supply, with one GuidView that explains
 * each. initView calls BeginLesson while m_isteachTroop is false; finishing the second picture
 * sets and saves that flag. While the pointer exists, PointAt can also lead the player to the hire
 * button and, once the card has closed, to the exit.
 */
namespace tvlUI;

// The lesson of the first visit. Left unfinished, it begins again at the next.
partial class HeadQuarters
{
    const float BubbleDelay = 0.3f;

    /// <summary>
    /// keySkipTeach2 destroys the view without clearing this property, so callers count on OrNull
    /// in the getter to learn that the lesson is over.
    /// </summary>
    GuidView? mTeachPanel { get => field.OrNull(); set; }

    /// <summary>
    /// Counts the generals of all camps, so it turns false with the first one hired.
    /// </summary>
    bool TeachesHiring => mTeachPanel != null && PlayerData.m_Generals.Count == 0;

    void BeginLesson()
    {
        SceneObject teachImage = TroopLessons.Levels(Canvas).At(0, -48), teachImage2 = TroopLessons.Supply(Canvas).At(0, 162).Hidden();
        var pointer = new GuidView(Canvas);
        mTeachPanel = pointer;
        pointer.mArrow.Hide();
        AddButton(teachImage, "btnNext", T("Next", "下一步"), keySkipTeach1);
        AddButton(teachImage2, "btnDone", T("Got it", "知道了"), keySkipTeach2);
        Explain(teachImage, TroopLessons.LevelsText, bubbleY: -212);

        void keySkipTeach1()
        {
            teachImage.Hide();
            teachImage2.Show();
            Explain(teachImage2, TroopLessons.SupplyText, bubbleY: 0);
            AudioManager.Click();
            androidMethd.onEvent("teach_troop_1");
        }

        void keySkipTeach2()
        {
            AudioManager.Click();
            pointer.Destroy();
            teachImage2.Hide();
            // Until this is true, initView ignores the page asked for and OnStart holds back the
            // sign-in reward.
            PlayerData.m_isteachTroop = true;
            PlayerData.saveToFile();
            androidMethd.onEvent("teach_troop_2");
        }

        void Explain(SceneObject picture, string text, float bubbleY)
        {
            pointer.setTargetObject(picture);
            pointer.setDescrib(text, BubbleDelay);
            pointer.setTextPanelPos(new Vector2(0, bubbleY));
        }

        static void AddButton(SceneObject picture, string name, string caption, Action onClick)
        {
            // Adds 50 to the present height to make room for the 42-high button, so call it once
            // for a picture.
            picture.SetHeight(picture.Size.Y + 50);
            picture.MainButton(name, caption, onClick, 150, 42).Pin(Anchors.Bottom, 0, 14);
        }
    }

    /// <summary>
    /// The mask covers the way to the generals, so this applies only if their page is opened from code during the lesson.
    /// </summary>
    void PointAtHiring()
    {
        if (!TeachesHiring)
            return;
        androidMethd.onEvent("teach_general_clickGeneralHead");
        PointAt(hire);
    }

    void PointAtExit() => PointAt(ExitButton);

    void PointAt(Button button)
    {
        // BeginLesson set up text without an arrow; this turns that round. With no lesson, all
        // three calls are skipped.
        mTeachPanel?.mTxtPanel.Hide();
        mTeachPanel?.mArrow.Show();
        mTeachPanel?.setTargetObject(button, hastweener: true);
    }
}
