namespace Spinworks.Balance;

/// <summary>An option or input file that cannot be used; the program prints it and exits with code 2.</summary>
public sealed class BalanceUsageException(string message) : Exception(message);
