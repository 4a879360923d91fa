namespace tvl.UI;

/// <summary>The few medals that a video or a first follow earns.</summary>
public static class MedalGift
{
    public const int Amount = 5;

    /// <summary>Adds the medals, saves, and has the advisor say so.</summary>
    public static void Pay()
    {
        PlayerData.EarnMedals(Amount);
        PlayerData.saveToFile();
        ncpPanel.Notice(T($"Medals received: {Amount}", $"获得勋章：{Amount}"));
    }

    /// <summary>The tag that promises the gift, on the upper right corner of a button.</summary>
    public static Image GiftTag(this INode button)
    {
        Image tag = button.Picture("Image", Theme.MainButton).Sized(54, 28).Pin(Anchors.TopRight, 8, 15);
        tag.Text($"+{Amount}", 15).At(-9, 0);
        tag.Icon("texture/icon/medal", 20).At(11, 0);
        return tag;
    }
}
