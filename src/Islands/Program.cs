namespace Islands; static class Program { static int Main(string[] a) => 0; }
