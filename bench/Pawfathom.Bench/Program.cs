Console.WriteLine("benchmark: on its way");
