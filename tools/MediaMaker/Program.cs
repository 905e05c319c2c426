/*
 * Makes the media families named as arguments, in that order, or all of them by name when there
 * are none.
 */
using Tarvo.MediaMaker;

var families = typeof(IMediaFamily).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IMediaFamily)))
    .ToDictionary(type => type.Name.Replace("Family", "").ToLowerInvariant());

// Names are checked before anything is made, and must be in lower case, as the keys are.
if (args.FirstOrDefault(name => !families.ContainsKey(name)) is { } unknown)
{
    Console.Error.WriteLine($"No media family is called '{unknown}'. There are: {string.Join(", ", families.Keys.Order())}.");
    return 2;
}

foreach (string name in args.Length > 0 ? args : [.. families.Keys.Order()])
{
    Console.WriteLine($"Making {name}");
    ((IMediaFamily)Activator.CreateInstance(families[name])!).Make();
}

return 0;
