namespace Vantorq.Desktop;

public static class DesktopServices
{
    /// <summary>Gives the running engine the desktop's host, adverts and social network.</summary>
    public static void Attach()
    {
    }
}
