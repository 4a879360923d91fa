/*
 * Draws one slot in one of three states over the same area. The constructor builds the occupant
 * and vacancy layers once; ShowTroop, ShowEmpty and ShowLocked each pass through ShowOccupied, so
 * a cell can go from any state to any other. The cell keeps no troop: the roster decides its
 * state, and taps and arrows go straight to the roster's callbacks.
 */
namespace tvlUI;

/// <summary>One army slot of the roster: a troop, a vacancy or a lock.</summary>
sealed class TroopCell : Button
{
    public const float Width = 364, Height = 84;

    readonly SceneObject occupant, vacancy, selection;
    readonly Image flag, icon, junjie, vacancyIcon;
    readonly Label name, detail, vacancyText;

    public TroopCell(INode list, int slot, Action onTap, Action onUp, Action onDown) : base(list.Picture($"slot_{slot}"), onTap)
    {
        occupant = this.Child("troop").Filling();
        selection = occupant.Highlight().Object;
        flag = occupant.Icon(null, 46).Pin(Anchors.Left, 35);
        // The longest name that the naming dialog takes, in its widest letters, just fits beside the picture.
        name = occupant.Title("", 19).Sized(168, 26).Aligned(Anchors.Left).Pin(Anchors.Left, 84, 12);
        detail = occupant.Text("", 15).Sized(168, 20).Aligned(Anchors.Left).Pin(Anchors.Left, 84, -13);
        icon = occupant.Picture("icon").Sized(72, 54).Pin(Anchors.Right, -38);
        junjie = icon.Picture("junjie").Sized(24, 24).Pin(Anchors.TopRight, 0, 2);

        // The arrows carry no slot and move the roster's selected troop, so they sit inside
        // selection, which ShowTroop hides on the other cells.
        selection.IconButton("up", "texture/icon/up", onUp, 32).Pin(Anchors.Right, -6, 18);
        selection.IconButton("down", "texture/icon/down", onDown, 32).Pin(Anchors.Right, -6, -18);

        vacancy = this.Child("vacancy").Filling();
        vacancyIcon = vacancy.Icon(null, 36).Pin(Anchors.Left, 40);
        vacancyText = vacancy.Text("").Sized(250, 26).Aligned(Anchors.Left).Tinted(Theme.Secondary).Pin(Anchors.Left, 85);

        // Sits on the cell itself, so it stays in every state. Slots count from 0: slot 0 reads
        // 01, slot 11 reads 12.
        this.Title($"{slot + 1:00}", 17).Sized(28, 24).Tinted(Theme.Brass).Pin(Anchors.Left, 7);
    }

    /// <summary>
    /// A troop with a commitment shows its whereabouts, in Theme.Bad, in place of its type's name.
    /// </summary>
    public void ShowTroop(troopData troop, bool isSelected)
    {
        ShowOccupied(true);
        selection.Show(isSelected);
        flag.SetPicture(troop.Badge);
        icon.SetPicture(troop.Type.mIcon);
        // Level 0 passes null in place of a picture; level 3 uses battle_level_3.
        junjie.SetPicture(troop.Level > 0 ? $"texture/battle/battle_level_{troop.Level}" : null);
        name.Text = troop.m_name;
        (detail.Text, detail.Color) = PlayerData.getUsedToopData(troop.m_idx) is { } commitment
            ? (commitment.Whereabouts(), Theme.Bad)
            : (troop.Type.mName, Theme.Secondary);
    }

    public void ShowEmpty() => ShowVacancy("texture/icon/plus", T("Empty slot", "空闲栏位"));

    public void ShowLocked() => ShowVacancy("texture/icon/lock", T("Locked slot", "未解锁栏位"));

    void ShowVacancy(string iconPath, string text)
    {
        ShowOccupied(false);
        vacancyIcon.SetPicture(iconPath);
        vacancyText.Text = text;
    }

    void ShowOccupied(bool occupied)
    {
        Image.SetPicture(occupied ? Theme.Cell : Theme.Well);
        occupant.Show(occupied);
        vacancy.Show(!occupied);
    }
}
