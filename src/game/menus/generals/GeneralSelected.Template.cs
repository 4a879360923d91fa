/*
 * Builds the picker's scrolling grid and the card for one general, and wires their buttons to the
 * handlers in the other half of the class.
 */
namespace tvlUI;

partial class GeneralSelected
{
    readonly SceneObject m_viewRoot;
    readonly SlidingPanel slider;
    readonly GridLayout m_cellRoot;
    readonly GeneralCard m_General_detail;
    readonly PriceButton hire;
    readonly Button assign;

    public GeneralSelected() : base("ui_dialog_generalselected")
    {
        Canvas.Shade();
        m_viewRoot = Canvas.Window("root", T("Choose a general", "选择将领"), 600, 480, keyExit);
        slider = new SlidingPanel(this, m_viewRoot, Slide.Dialog);
        m_cellRoot = m_viewRoot.Scroller("list", 564, 412).At(0, -20).Content.AsGrid(4, 130, 176);

        m_General_detail = new GeneralCard(Canvas, "General_detail", keyExitGeneralDeltail, showsInsignia: false);
        // Both buttons sit in the card's footer; showGeneralDeltail shows hire or assign by
        // whether the general is owned.
        hire = m_General_detail.HireButton(keyBuyGeneral);
        assign = m_General_detail.Footer.MainButton("btnAssign", T("Take command", "出战"), keySelectedBattle, 230);
    }
}
