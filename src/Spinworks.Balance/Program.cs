using Spinworks.Balance;

try
{
    var options = BalanceOptions.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(BalanceOptions.Usage);
        return 0;
    }
    return options.Merge.Count > 0 ? BalanceApp.Merge(options) : BalanceApp.Run(options);
}
catch (BalanceUsageException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
