namespace Spinworks.Balance;

/// <summary>The balance simulator. Exit codes: 0 done, 1 a game stopped with an error, 2 a bad option or an input file that cannot be used.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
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
        catch (GameFailedException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(e.InnerException?.StackTrace);
            return 1;
        }
    }
}
