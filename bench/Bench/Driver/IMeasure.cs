namespace BubbleGrove.Bench.Driver;

/// <summary>One benchmark of the list: runs its workloads and references and gives its table rows.</summary>
internal interface IMeasure
{
    string Title { get; }

    IEnumerable<TableRow> Run(MeasureContext context);
}
