namespace Lumetra.Workshop.Verbs.Bench;

/// <summary>This process's resident memory, now and at its peak, in bytes; zero where the system does not say.</summary>
public static class ProcessMemory
{
    public static long Resident => Read("VmRSS:");

    public static long Peak => Read("VmHWM:");

    private static long Read(string field)
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
            return 0;
        foreach (var line in File.ReadLines(status))
        {
            if (line.StartsWith(field, StringComparison.Ordinal))
                return ParseKilobytes(line[field.Length..]);
        }
        return 0;
    }

    /// <summary>A status value such as "  153600 kB", in bytes.</summary>
    public static long ParseKilobytes(string value)
    {
        var digits = value.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return digits.Length > 0 && long.TryParse(digits[0], out var kb) ? kb * 1024 : 0;
    }
}
