namespace BubbleGrove.Bench.Driver;

/// <summary>One benchmark of the list: runs its workloads and references and gives its table rows.</summary>
internal interface IMeasure
{
    string Title { get; }

    /// <summary>Its number in the table; a failed run of it is reported under this number.</summary>
    int Number { get; }

    IEnumerable<TableRow> Run(MeasureContext context);
}
