// Placeholder entry point so the solution builds until the desktop shell lands.
return 0;
