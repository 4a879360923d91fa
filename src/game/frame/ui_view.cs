namespace tvl.Common;

/// <summary>The full-screen views of the menu scene.</summary>
public enum ui_view
{
    ui_view_none = -1,

    /// <summary>The main menu.</summary>
    ui_view_mian,

    /// <summary>The troop roster and the generals for hire.</summary>
    ui_view_general,
    ui_view_shop,

    /// <summary>The campaign map.</summary>
    ui_view_mission,

    /// <summary>The generals' promotions.</summary>
    ui_view_HQ,
    ui_view_Tech,
    ui_view_max,
}
