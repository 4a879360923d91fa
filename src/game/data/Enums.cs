namespace tvl;

public enum Camp { Camp_none = -1, Camp_Axis, Camp_Allies, Camp_Neutrality, Camp_Max }

/// <summary>The member names are part of the battle saves' file names.</summary>
public enum game_DiffcultMode { game_DiffcultMode_easy, game_DiffcultMode_normal, game_DiffcultMode_hard }

/// <summary>The text language.</summary>
public enum res_Location { res_Location_en, res_Location_cht, res_Location_ch }

/// <summary>The resources of a battle: gold (qian), oil and steel.</summary>
public enum @materials { materials_qian, materials_oil, materials_steel }

/// <summary>The versions whose predecessors' saves need a migration.</summary>
public enum ImportantVersion { ImportantVersion_1_2_1 }

public static class Camps
{
    /// <summary>The camp's own of two things. Whoever is not of the Allies gets the Axis one.</summary>
    public static T Pick<T>(this Camp camp, T axis, T allies) => camp == Camp.Camp_Allies ? allies : axis;
}
