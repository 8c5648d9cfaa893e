/*
 * Describes the machine in one line of text. On Linux, Describe reads the product and vendor
 * through ReadDmi; elsewhere, or when the product can't be read, it falls back to the system's
 * description and architecture.
 */
using System.Runtime.InteropServices;

namespace Mossgrove.Platform.Services;

/// <summary>What the machine is: the maker and product the firmware reports where it can be read, else the operating system.</summary>
public static class DeviceModel
{
    private const string DMI_FOLDER = "/sys/devices/virtual/dmi/id";

    public static string Describe()
    {
        var product = ReadDmi("product_name");
        var vendor = ReadDmi("sys_vendor");
        if (product != null)
        {
            // Product "X1" with vendor "Acme" gives "X1 (Acme)"; a vendor without a product is not
            // used.
            return vendor != null ? $"{product} ({vendor})" : product;
        }

        return OperatingSystemDescription();
    }

    public static string OperatingSystemDescription() => $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";

    private static string? ReadDmi(string name)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            var path = Path.Combine(DMI_FOLDER, name);
            var text = File.Exists(path) ? File.ReadAllText(path).Trim() : string.Empty;
            // A blank file counts as missing, so Describe never shows an empty name.
            return text.Length > 0 ? text : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
