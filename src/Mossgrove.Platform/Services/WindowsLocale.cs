using System.Runtime.InteropServices;

namespace Mossgrove.Platform.Services;

/// <summary>The Windows user locale, read from the system because the runtime's culture data is switched off.</summary>
internal static class WindowsLocale
{
    private const int LOCALE_NAME_MAX_LENGTH = 85;

    public static string? UserLocaleName()
    {
        var buffer = new char[LOCALE_NAME_MAX_LENGTH];
        var length = GetUserDefaultLocaleName(buffer, buffer.Length);
        return length > 1 ? new string(buffer, 0, length - 1) : null;
    }

    [DllImport("kernel32.dll", CharSet = CharSet.Unicode)]
    private static extern int GetUserDefaultLocaleName(char[] buffer, int size);
}
